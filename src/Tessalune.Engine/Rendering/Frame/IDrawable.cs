namespace Varnel.Engine;

internal interface IDrawable
{
    void Draw(DrawList list, Camera camera);
}

/// <summary>A place in a camera's drawing order. What is drawn last takes the pointer first.</summary>
internal readonly record struct DrawRank(int SortingOrder, float Distance, int HierarchyIndex) : IComparable<DrawRank>
{
    // Distances this close count as equal, so that rounding errors cannot shuffle things that lie in one plane.
    private readonly int m_Nearness = -(int)MathF.Floor((Distance * 1024) + 0.37f);

    public int CompareTo(DrawRank other) =>
        SortingOrder != other.SortingOrder ? SortingOrder.CompareTo(other.SortingOrder)
        : m_Nearness != other.m_Nearness ? m_Nearness.CompareTo(other.m_Nearness)
        : HierarchyIndex.CompareTo(other.HierarchyIndex);
}
