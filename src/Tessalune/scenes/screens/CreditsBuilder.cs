using Varnel.Tessalune.CameraService;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.Stage;

/// <summary>
/// The credits: a picture of each area on the way up, from the sea floor to the moon, and beside it its text. The
/// pictures step from side to side like the path, and all of it fits the square in the middle of any screen.
/// </summary>
internal static class CreditsBuilder
{
    private const float PictureX = 268;
    private const float RowHeight = 130;

    // A tall screen has room to spare above and below the square, so there the rows stand further apart.
    private const float TallSpread = 1.35f;

    public static void Build(CreditsView view)
    {
        view.m_Title = TitleBuilder.Build(view.SceneObject);

        // Darkens the blurred moon, which lies right behind the text.
        var veil = view.SceneObject.Child("Veil", 1300, 1300).Image(Assets.Sprite("title/veil"), order: DrawOrders.Screens);
        view.m_CreditsImages.Add(veil.Require<Image>());

        var side = -1;
        var rowY = 2 * RowHeight;
        Row("sea", "A game by", 44, "Varnel");
        Row("jungle", "Made with", 25, ".NET, SDL, SDL3-CS,", "Silk.NET, SkiaSharp,", "Svg.Skia, Concentus, Opus");
        Row("desert", "Set in the typeface", 34, "Inter");
        Row("sky", "Pictures, music and sound", 34, "Made for this game");
        Row("moon", "You have reached the moon", 34, "Thank you for playing");

        // Above the image that blocks the pointer while the credits freeze the game's input.
        var corner = view.SceneObject.Child("Corner", 0, 0).Pinned(1, 1)
            .With<UIScaleSetter>(scaler => scaler.m_PortraitZoom = 0.7f);
        var skip = new HexButton(corner, "SkipCredits", "skip", view.Skip, DrawOrders.InputBlocker + 1).At(-61, -63, 67);
        view.m_SkipButton = skip.Button;
        view.m_CreditsImages.AddRange(skip.Face, skip.Icon);

        // The texts are the picture's children, so that they follow it in, but they stand in the middle of the screen.
        void Row(string area, string caption, float size, params string[] lines)
        {
            var textX = -side * PictureX;
            var y = rowY;
            var row = view.SceneObject.Child(area, 176, 168).At(side * PictureX, rowY)
                .Image(Assets.Sprite($"title/vignette/{area}"), order: DrawOrders.Screens + 1)
                .With<ScreenAspectPositioner>(place => place.AspectToPosition = Curve.Linear((9 / 16f, y * TallSpread), (1, y)));
            view.m_CreditsImages.Add(row.Require<Image>());
            (side, rowY) = (-side, rowY - RowHeight);

            var lineHeight = size * 1.25f;
            var captionY = (lines.Length * lineHeight / 2) + 2;
            Text(row, textX, captionY, Fonts.Regular, 23, caption, Palette.Gold);
            foreach (var (index, line) in lines.Index())
            {
                Text(row, textX, captionY - 17 - ((index + 0.5f) * lineHeight), Fonts.Bold, size, line, Palette.Cream);
            }
        }
    }

    private static void Text(SceneObject row, float x, float y, Font font, float size, string text, Color color) =>
        row.Child("Text").At(x, y).Label(font, size, text, color, DrawOrders.Screens + 3);
}
