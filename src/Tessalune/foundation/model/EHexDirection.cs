namespace Varnel.Tessalune.Model;

/// <summary>The six neighbours of a cell on an unturned board, clockwise. Level files store these numbers.</summary>
public enum EHexDirection
{
    RightUp = 0,
    Right = 1,
    RightDown = 2,
    LeftDown = 3,
    Left = 4,
    LeftUp = 5,
}
