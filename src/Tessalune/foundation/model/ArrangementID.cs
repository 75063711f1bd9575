namespace Varnel.Tessalune.Model;

/// <summary>The axial coordinate of a cell: row <see cref="Y"/> + 1 lies above row Y, half a cell to the right.</summary>
public record struct ArrangementID(int X, int Y)
{
    public readonly bool Compare(int x, int y) => X == x && Y == y;

    public readonly bool Compare(ArrangementID otherId) => this == otherId;

    /// <summary>The distance between the two cells' centres in the board's plane.</summary>
    public readonly float Distance(ArrangementID other) => Vector3.Distance(this.ToLocalPosition(), other.ToLocalPosition());
}
