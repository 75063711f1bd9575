namespace Varnel.Tessalune.Stage;

/// <summary>The sorting orders under the creator's own camera, back to front.</summary>
internal static class GridOrders
{
    public const int Backdrop = 0;
    public const int Cell = 1;
    public const int Tile = 2;
    public const int Pips = 3;
    public const int Link = 4;
    public const int Cursor = 5;
    public const int Badge = 6;
    public const int Tag = 7;
    public const int TagCursor = 8;
    public const int Sum = 9;

    /// <summary>Lifts a carried field over all of these.</summary>
    public const int CarryLift = 10;
}
