namespace Varnel.Tessalune.UI.Creator;

/// <summary>The content of a scroll view: rows of one height, stacked from the top.</summary>
public sealed class RowList : Component
{
    internal float m_RowHeight = 40;

    private readonly List<Component> m_Rows = [];

    /// <summary>Makes a row from a template and writes its first label.</summary>
    public T Add<T>(Template<T> template, string text)
        where T : Component
    {
        var row = template.Instantiate(Transform);
        row.GetComponentInChildren<Label>()!.Text = text;
        row.Rectangle.AnchoredPosition = new Vector2(0, -m_Rows.Count * m_RowHeight);
        m_Rows.Add(row);
        Fit();
        return row;
    }

    public void Clear()
    {
        foreach (var row in m_Rows)
        {
            row.SceneObject.Inactive().Destroy();
        }

        m_Rows.Clear();
        Fit();
    }

    private void Fit() => Rectangle.SizeDelta = Rectangle.SizeDelta with { Y = m_Rows.Count * m_RowHeight };
}
