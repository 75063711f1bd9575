namespace Varnel.Tessalune.LevelForge;

/// <summary>Everything that a level file holds.</summary>
public sealed record Level(int Id, string Title, IReadOnlyList<Field> Fields, IReadOnlyList<Hint> Hints)
{
    /// <summary>Reads as "a + b + c = 6": the game sets its signs between the fields in file order, then the hint.</summary>
    public static Level Tutorial { get; } = new(
        1,
        "First Steps",
        [new(new(11, 12), 1), new(new(12, 12), 2), new(new(13, 12), 3)],
        [new(new(14, 12), Direction.Left)]);
}
