namespace Varnel.Tessalune.Model;

/// <summary>The extent of a board's fields, as the board lies on the screen at the moment of measuring.</summary>
public sealed class ArrangementSize
{
    public ArrangementSize(Arrangement arrangement)
    {
        var ids = arrangement.Fields.Keys;
        if (ids.Count == 0)
        {
            return;
        }

        XMin = ids.Min(id => id.X);
        XMax = ids.Max(id => id.X);
        YMin = ids.Min(id => id.Y);
        YMax = ids.Max(id => id.Y);

        var positions = ids.Select(id => id.ToLocalPosition()).ToList();
        XMinElementWorldPosition = positions.MinBy(position => position.X);
        XMaxElementWorldPosition = positions.MaxBy(position => position.X);
        YMinElementWorldPosition = positions.MinBy(position => position.Y);
        YMaxElementWorldPosition = positions.MaxBy(position => position.Y);

        PositionWidth = XMaxElementWorldPosition.X - XMinElementWorldPosition.X;
        PositionHeight = YMaxElementWorldPosition.Y - YMinElementWorldPosition.Y;
        IdWidth = ids.Max(Column) - ids.Min(Column) + 1;
        IdHeight = (float)YMax - YMin + 1;

        static float Column(ArrangementID id) => id.X + (id.Y * 0.5f);
    }

    public int XMin { get; } = int.MaxValue;
    public int XMax { get; } = int.MinValue;
    public int YMin { get; } = int.MaxValue;
    public int YMax { get; } = int.MinValue;

    public float PositionWidth { get; }
    public float PositionHeight { get; }

    /// <summary>The cells along the rows, however the screen is turned; offset rows add a half.</summary>
    public float IdWidth { get; }

    /// <summary>The number of rows.</summary>
    public float IdHeight { get; }

    public Vector3 XMinElementWorldPosition { get; }
    public Vector3 XMaxElementWorldPosition { get; }
    public Vector3 YMinElementWorldPosition { get; }
    public Vector3 YMaxElementWorldPosition { get; }

    /// <summary>The middle of the extent in the board's plane.</summary>
    public Vector2 Centre => new(
        (XMinElementWorldPosition.X + XMaxElementWorldPosition.X) / 2,
        (YMinElementWorldPosition.Y + YMaxElementWorldPosition.Y) / 2);
}
