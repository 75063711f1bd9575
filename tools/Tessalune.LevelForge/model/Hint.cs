namespace Varnel.Tessalune.LevelForge;

/// <summary>A hint in the cell beyond one end of a line, pointing into it.</summary>
public readonly record struct Hint(Cell Cell, Direction Direction);
