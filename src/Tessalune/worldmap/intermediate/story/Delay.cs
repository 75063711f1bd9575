namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Holds the story for a moment.</summary>
public sealed class Delay : IntermediateStoryPoint
{
    internal float m_WaitTime = 0.5f;

    protected override Wait? Pause => Wait.Seconds(m_WaitTime);
}
