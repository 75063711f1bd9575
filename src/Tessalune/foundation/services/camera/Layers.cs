namespace Varnel.Tessalune;

/// <summary>The render layers.</summary>
internal static class Layers
{
    /// <summary>The main camera's: the blur, the board, and the pressed level button in flight.</summary>
    public const int Board = 0;

    /// <summary>The HUD camera's, which is always on and draws last: HUD panels and screens.</summary>
    public const int Hud = 5;

    /// <summary>The map and blur cameras': the world map and the blurred copy of the board.</summary>
    public const int Map = 8;

    /// <summary>The pictures that the blur passes redraw.</summary>
    public const int BlurPasses = 9;

    /// <summary>The level creator's camera's: its grid.</summary>
    public const int Creator = 10;

    public static int MaskOf(int layer) => 1 << layer;
}
