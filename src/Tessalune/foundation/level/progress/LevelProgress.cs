namespace Varnel.Tessalune.Level;

/// <summary>What the player has done with one level.</summary>
public sealed class LevelProgress
{
    /// <summary>The board's id, not its index in the catalogue.</summary>
    public int ID { get; set; }

    public bool Success { get; set; }

    public bool IsFavorite { get; set; }
}
