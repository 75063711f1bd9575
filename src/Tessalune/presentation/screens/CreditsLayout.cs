namespace Varnel.Tessalune.UI.View;

/// <summary>
/// Lays out the credits' rows, each a picture and its texts, by the shape of the screen. On a wide screen the texts
/// stand in the middle and the pictures step from side to side around them, as far apart as the longest names need. A
/// tall screen is too narrow for that, so there the pictures stand near its edges, each text in the room beside its
/// picture, and the rows spread over the whole height. Either way the names wrap in their room, which keeps clear of
/// the pictures by the same margin, and the same room lies between the letters of one credit and the next.
/// </summary>
public sealed class CreditsLayout : Component
{
    // Two lines at most for the longest names between the pictures, as the rows of a wide screen have no room for more.
    private const float WideTextsWidth = 620;
    private const float WideRowHeight = 130;

    // From a picture's rectangle to the screen's edges; the frame itself lies a little further in.
    private const float EdgeMargin = 36;

    // From a picture's rectangle to the texts beside it.
    private const float TextsMargin = 36;

    // Further apart, on the slimmest screens, the rows would fall apart into single pictures and crowd the skip button.
    private const float TallestRowHeight = 2 * WideRowHeight;

    /// <summary>
    /// From the top, each a picture, the object that holds its texts, its caption, and its names, which hang from the top
    /// of their rectangle. The first picture is on the left.
    /// </summary>
    internal List<(RectangleTransform Picture, Transform Texts, Label Caption, Label Names)> m_Rows = [];

    // How far each row's letters reach above and below its middle, kept for the frame's layout only.
    private readonly List<(float Above, float Below)> m_Letters = [];

    protected override void OnStart() => OnUpdate();

    protected override void OnUpdate()
    {
        var screen = Rectangle.Rect.Size;
        var middle = (m_Rows.Count - 1) / 2f;
        var pitch = 0f;
        foreach (var (index, (picture, texts, _, names)) in m_Rows.Index())
        {
            var side = index % 2 == 0 ? -1 : 1;
            (var pictureX, var textsX, var textsWidth, pitch) = screen.Y > screen.X
                ? Tall(screen, picture.SizeDelta, middle)
                : Wide(screen, picture.SizeDelta);
            picture.LocalPosition = picture.LocalPosition with { X = side * pictureX };
            names.Rectangle.SizeDelta = names.Rectangle.SizeDelta with { X = textsWidth };

            // Names of more lines lift their caption, so that the credit stays centred in its row.
            var lift = (names.LineCount - 1) * names.Font!.LineHeight * names.FontSize / 2;
            texts.LocalPosition = texts.LocalPosition with { X = -side * textsX, Y = lift };
        }

        Spread(middle * pitch);
    }

    /// <summary>
    /// Stands the rows from <paramref name="top"/> down to as far below the middle, so that the same room lies between the
    /// letters of each credit and the next, however many lines their names take.
    /// </summary>
    private void Spread(float top)
    {
        var gap = 2 * top;
        for (var row = 0; row < m_Rows.Count; row++)
        {
            var (above, below) = Letters(m_Rows[row]);
            gap -= (row > 0 ? above : 0) + (row < m_Rows.Count - 1 ? below : 0);
            m_Letters.Add((above, below));
        }

        gap /= Math.Max(m_Rows.Count - 1, 1);
        var y = top;
        for (var row = 0; row < m_Rows.Count; row++)
        {
            m_Rows[row].Picture.LocalPosition = m_Rows[row].Picture.LocalPosition with { Y = y };
            y -= m_Letters[row].Below + gap + (row < m_Rows.Count - 1 ? m_Letters[row + 1].Above : 0);
        }

        m_Letters.Clear();
    }

    /// <returns>How far a credit's letters reach above and below the middle of its picture, in this object's units.</returns>
    private (float Above, float Below) Letters((RectangleTransform Picture, Transform Texts, Label Caption, Label Names) row)
    {
        var (middle, scale) = (row.Picture.Position.Y, Transform.WorldScale.Y);
        var above = Math.Max(row.Caption.WorldBounds.Max.Y, row.Names.WorldBounds.Max.Y) - middle;
        var below = middle - Math.Min(row.Caption.WorldBounds.Min.Y, row.Names.WorldBounds.Min.Y);
        return (above / scale, below / scale);
    }

    /// <returns>How far the pictures stand from the middle, and their texts from them, how wide the texts may be, and
    /// how far the rows stand from each other.</returns>
    private static (float PictureX, float TextsX, float TextsWidth, float RowHeight) Wide(Vector2 screen, Vector2 picture)
    {
        var pictureX = Math.Min(
            (WideTextsWidth / 2) + TextsMargin + (picture.X / 2),
            (screen.X / 2) - EdgeMargin - (picture.X / 2));
        var textsWidth = 2 * (pictureX - (picture.X / 2) - TextsMargin);
        return (pictureX, pictureX, textsWidth, WideRowHeight);
    }

    private static (float PictureX, float TextsX, float TextsWidth, float RowHeight) Tall(
        Vector2 screen, Vector2 picture, float middle)
    {
        var pictureX = (screen.X / 2) - EdgeMargin - (picture.X / 2);

        // The texts stand in the middle of the room between the picture's margin and the far one.
        var textsWidth = (2 * ((screen.X / 2) - EdgeMargin)) - picture.X - TextsMargin;
        var textsX = (picture.X / 2) + TextsMargin + (textsWidth / 2);
        var rowHeight = ((screen.Y / 2) - EdgeMargin - (picture.Y / 2)) / Math.Max(middle, 1);
        return (pictureX, textsX, textsWidth, Math.Min(rowHeight, TallestRowHeight));
    }
}
