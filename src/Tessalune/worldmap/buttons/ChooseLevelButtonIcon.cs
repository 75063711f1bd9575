namespace Varnel.Tessalune.Level.Biomes;

/// <summary>What a level button shows: its number, or one of the after-level panel's icons.</summary>
public enum ChooseLevelButtonIcon
{
    Default,
    Replay,
    Play,
}
