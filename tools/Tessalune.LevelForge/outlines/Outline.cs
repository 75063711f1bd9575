namespace Varnel.Tessalune.LevelForge;

/// <summary>A drawn board and the kind of puzzle wanted on it. Only its locked fields have answers yet.</summary>
public sealed record Outline(string Name, int Id, string Title, IReadOnlyList<Field> Fields, IReadOnlyList<Cell> KeptClear)
{
    /// <summary>The hardest reasoning that the puzzle needs.</summary>
    public Grade Grade { get; init; } = Grade.ForcedLines;

    /// <summary>How often the player should need that reasoning, where it is more than forced lines.</summary>
    public int Stalls { get; init; } = 1;

    /// <summary>The rounds of striking that the hardest step should take, and that none may exceed.</summary>
    public int Depth { get; init; } = 2;

    /// <summary>How many hints may each be one that the player could do without.</summary>
    public int Spare { get; init; }

    public int Seed { get; init; }
}
