namespace Varnel.Tessalune.LevelForge;

/// <summary>One move of the solver: its reasoning, the rounds of striking it took and how many unknowns it settled.</summary>
public readonly record struct Step(Grade Grade, int Depth, int Settled);
