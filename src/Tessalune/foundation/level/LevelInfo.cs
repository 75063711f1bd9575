namespace Varnel.Tessalune.Level;

/// <summary>One entry of the level catalogue.</summary>
public sealed class LevelInfo
{
    /// <summary>The designers' label.</summary>
    public string Name { get; init; } = "";

    public string VisibleName { get; init; } = "";

    /// <summary>The level file.</summary>
    public TextResource? TextResource { get; init; }

    /// <summary>The main levels, by index, that completing this one unlocks; empty means the next index.</summary>
    public List<int> NextIds { get; init; } = [];
}
