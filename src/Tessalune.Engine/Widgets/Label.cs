namespace Varnel.Engine;

/// <summary>Draws text in its rectangle, overflowing it if need be.</summary>
public sealed class Label : Graphic
{
    private readonly TextLayout m_Layout = new();

    public Label() => Material = Material.Text;

    public string Text { get; set; } = "";
    public Font? Font { get; set; }

    /// <summary>The height of one em, in the object's own units.</summary>
    public float FontSize { get; set; } = 20;

    /// <summary>Where the text sits in the rectangle: (0, 1) is the top left. Capitals and digits centre exactly.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    /// <summary>Breaks lines between words at the rectangle's width.</summary>
    public bool Wraps { get; set; }

    /// <summary>How many lines the text takes, once wrapped.</summary>
    public int LineCount => Font is null ? 0 : Layout.LineCount;

    internal override Texture? Texture => Text.Length == 0 ? null : Font?.Texture;

    private protected override Bounds LocalBounds => Font is null ? default : Bounds.Of(Layout.Extent);

    private TextLayout Layout => m_Layout.Arrange(new TextLayout.Request(Text, Font!, FontSize, Alignment, Area, Wraps));

    /// <summary>Sets the text's size to the largest, down to <paramref name="smallest"/>, at which all its lines fit the height.</summary>
    public void ShrinkToFit(float largest, float smallest)
    {
        FontSize = largest;
        while (FontSize > smallest && Font is not null && Layout.Height > Area.Height)
        {
            FontSize = Math.Max(smallest, FontSize - 0.5f);
        }
    }

    /// <summary>The width of a text on one line in this label's font.</summary>
    public float Measure(ReadOnlySpan<char> text) => TextLayout.Measure(text, Font!) * FontSize;

    private protected override void AddGeometry(DrawList list)
    {
        var layout = Layout;
        foreach (var (rect, uv) in layout.Quads)
        {
            list.AddQuad(rect, uv, layout.Extent);
        }
    }
}
