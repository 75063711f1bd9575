namespace Varnel.Tessalune.LevelForge;

/// <summary>The six ways out of a cell, numbered as in a level file.</summary>
public enum Direction
{
    RightUp,
    Right,
    RightDown,
    LeftDown,
    Left,
    LeftUp,
}
