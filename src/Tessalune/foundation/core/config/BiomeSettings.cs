namespace Varnel.Tessalune.Config;

/// <summary>The look of the board in play, and what boards and map buttons share in every biome.</summary>
public sealed class BiomeSettings : Component
{
    /// <summary>The look of the level button pressed last; until there is one, the creator's.</summary>
    public BiomeLookData CurrentBiomeSettings { get => field ?? Settings.Instance.Creator.Config; set; }

    public ColorBrightness LockColor { get; internal set; } = new();
    public ColorBrightness UnknownColor { get; internal set; } = new();
    public Color BorderColor { get; internal set; } = Color.White;
    public Color BorderCompleteColor { get; internal set; } = Color.Green;

    // The status images of a locked, an available and a completed level button.
    public Sprite? LockSprite { get; internal set; }
    public Sprite? PlayIcon { get; internal set; }
    public Sprite? ReplayIcon { get; internal set; }
}
