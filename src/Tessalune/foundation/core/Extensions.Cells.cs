using Varnel.Tessalune.Config;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune;

// The hex geometry and other helpers for the cells of a board.
public static partial class Extensions
{
    private const float Sqrt3 = 1.7320508f;

    /// <summary>The scene's grid, or the standard one for boards that are handled outside any scene.</summary>
    private static (float TileSize, int GridSize) Grid =>
        Settings.Exists && Settings.Instance.Map is { } map
            ? (map.TileSize, map.GridSize)
            : (MapSettings.DefaultTileSize, MapSettings.DefaultGridSize);

    public static ArrangementID MoveTo(this ArrangementID from, EHexDirection direction) => direction switch
    {
        EHexDirection.RightUp => new(from.X, from.Y + 1),
        EHexDirection.Right => new(from.X + 1, from.Y),
        EHexDirection.RightDown => new(from.X + 1, from.Y - 1),
        EHexDirection.LeftDown => new(from.X, from.Y - 1),
        EHexDirection.Left => new(from.X - 1, from.Y),
        EHexDirection.LeftUp => new(from.X - 1, from.Y + 1),
        _ => default,
    };

    public static EHexDirection OppositeDirection(this EHexDirection direction) => direction switch
    {
        >= EHexDirection.RightUp and <= EHexDirection.RightDown => direction + 3,
        >= EHexDirection.LeftDown and <= EHexDirection.LeftUp => direction - 3,
        _ => direction,
    };

    /// <summary>The cell's centre in the board's plane. It turns with the screen, so do not keep it across a turn.</summary>
    public static Vector3 ToLocalPosition(this ArrangementID id)
    {
        var (tileSize, gridSize) = Grid;
        var x = tileSize * (id.X + (id.Y * 0.5f) - (gridSize * 0.75f));
        var y = tileSize * (id.Y - (gridSize * 0.5f)) * 0.5f * Sqrt3;
        if (!Game.Exists || Game.Instance.ScreenController is not { } screen)
        {
            return new Vector3(x, y, 0);
        }

        if (screen.IsUpsideDown)
        {
            (x, y) = (-x, -y);
        }

        return screen.IsPortrait ? new Vector3(-y, x, 0) : new Vector3(x, y, 0);
    }

    public static bool IsField(this MapObject? obj) => obj is Field;

    /// <summary>Swaps x and y.</summary>
    public static Vector3 Invert(this Vector3 v) => new(v.Y, v.X, v.Z);

    public static string ToText(this ArrangementID id) => $"{id.X} : {id.Y}";

    /// <summary>The index of the sprite that shows a pencil mark, or -1.</summary>
    public static int ToSpriteId(this UncertainValue mark)
    {
        var id = (mark.MinValue, mark.MaxValue) switch
        {
            (1, 2) => 0,
            (1, 3) => 1,
            (2, 3) => 2,
            (1, 1) => 3,
            (2, 2) => 4,
            (3, 3) => 5,
            _ => -1,
        };
        if (id < 0)
        {
            Log.Warning("Not defined case in compression");
        }

        return id;
    }
}
