namespace Varnel.Tessalune.UI.View;

/// <summary>
/// Lays out the credits' rows, each a picture and its texts, by the shape of the screen. On a wide screen they fill
/// the square in its middle: the texts stand in the middle and the pictures step from side to side around them. A tall
/// screen is too narrow for that, so there the pictures stand near its edges, each text in the room beside its
/// picture, and the rows spread over the whole height.
/// </summary>
public sealed class CreditsLayout : Component
{
    private const float WidePictureX = 268;
    private const float WideRowHeight = 130;

    // From a picture's rectangle to the screen's edges on a tall screen; the frame itself lies a little further in.
    private const float TallSideMargin = 36;
    private const float TallEndMargin = 40;

    // Further apart, on the slimmest screens, the rows would fall apart into single pictures and crowd the skip button.
    private const float TallestRowHeight = 2 * WideRowHeight;

    /// <summary>From the top, each a picture and the object that holds its texts. The first picture is on the left.</summary>
    internal List<(RectangleTransform Picture, Transform Texts)> m_Rows = [];

    protected override void OnStart() => OnUpdate();

    protected override void OnUpdate()
    {
        var screen = Rectangle.Rect.Size;
        var middle = (m_Rows.Count - 1) / 2f;
        foreach (var (index, (picture, texts)) in m_Rows.Index())
        {
            var side = index % 2 == 0 ? -1 : 1;
            var (pictureX, textsX, rowHeight) = screen.Y > screen.X
                ? Tall(screen, picture.SizeDelta, middle)
                : (WidePictureX, WidePictureX, WideRowHeight);
            picture.LocalPosition = new Vector3(side * pictureX, (middle - index) * rowHeight, picture.LocalPosition.Z);
            texts.LocalPosition = texts.LocalPosition with { X = -side * textsX };
        }
    }

    /// <returns>How far the pictures stand from the middle, and their texts from them, and the rows from each other.</returns>
    private static (float PictureX, float TextsX, float RowHeight) Tall(Vector2 screen, Vector2 picture, float middle)
    {
        var pictureX = (screen.X / 2) - TallSideMargin - (picture.X / 2);

        // The texts stand in the middle of the room between the picture and the far margin.
        var textsX = (screen.X / 2) - TallSideMargin;
        var rowHeight = ((screen.Y / 2) - TallEndMargin - (picture.Y / 2)) / Math.Max(middle, 1);
        return (pictureX, textsX, Math.Min(rowHeight, TallestRowHeight));
    }
}
