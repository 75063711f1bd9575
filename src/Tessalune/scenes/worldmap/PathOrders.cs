namespace Varnel.Tessalune.Stage;

/// <summary>The sorting orders of everything on the path, back to front; each is one batch.</summary>
internal static class PathOrders
{
    public const int Dot = DrawOrders.Path;
    public const int TotemGlow = Dot + 1;
    public const int Totem = Dot + 2;
    public const int Glow = Dot + 3;
    public const int Shadow = Dot + 4;
    public const int Tile = Dot + 5;
    public const int Border = Dot + 6;
    public const int Icon = Dot + 7;
    public const int Badge = Dot + 8;
    public const int KeyHint = Dot + 9;
    public const int Number = Dot + 10;
}
