namespace Varnel.Tessalune.Level.Biomes;

/// <summary>What moves the map, as far as the snapping to a level is concerned.</summary>
public enum EScrollStatus
{
    Idle,
    PlayerDrag,
    PlayerScroll,
    AutoScroll,
    Snapping,
}
