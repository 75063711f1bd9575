namespace Varnel.Tessalune.LevelForge;

/// <summary>A field with its answer. Fields of one group (0 is none) share their answer.</summary>
public readonly record struct Field(Cell Cell, int Answer, bool IsLocked = false, bool IsHidden = false, int Group = 0);
