namespace Varnel.Tessalune.Stage;

/// <summary>The sorting orders of everything on the board, from the back to the front.</summary>
internal static class BoardOrders
{
    public const int Shadow = DrawOrders.Board;
    public const int BedSide = Shadow + 1;
    public const int Bed = Shadow + 2;

    /// <summary>Borders and hints raise themselves from here by their status, up to 2.</summary>
    public const int Status = 0;

    public const int Socket = 3;

    /// <summary>In an empty socket, under the tile that would fill it.</summary>
    public const int Light = 4;

    /// <summary>A popping tile takes the next order too.</summary>
    public const int Tile = 5;

    public const int Wash = 7;
    public const int Inlay = 8;
    public const int Sign = 9;
    public const int Blink = 10;
    public const int Selection = 11;
    public const int Number = 12;

    /// <summary>The pencil-mark menu takes four.</summary>
    public const int Menu = 20;

    public const int Finger = 30;
}
