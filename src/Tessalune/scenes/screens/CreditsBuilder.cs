using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.Stage;

/// <summary>
/// The credits: a picture of each area on the way up, from the sea floor to the moon, and beside it its text. The
/// pictures step from side to side like the path; <see cref="CreditsLayout"/> places them by the screen's shape.
/// </summary>
internal static class CreditsBuilder
{
    // The middle of the caption and the top of the names' capitals; a credit of one line is centred in its row.
    private const float CaptionY = 21;
    private const float NamesTop = -4;

    public static void Build(CreditsView view)
    {
        var layout = view.SceneObject.AddComponent<CreditsLayout>();
        view.m_Title = TitleBuilder.Build(view.SceneObject);

        // Darkens the blurred moon, which lies right behind the text.
        var veil = view.SceneObject.Child("Veil", 1300, 1300).Image(Assets.Sprite("title/veil"), order: DrawOrders.Screens);
        view.m_CreditsImages.Add(veil.Require<Image>());

        Row("sea", "A game by", "Varnel");
        Row("jungle", "Made with", ".NET, SDL, SDL3-CS, Silk.NET, Mono.Unix, SkiaSharp, Svg.Skia, Concentus, Opus");
        Row("desert", "Set in the typeface", "Inter");
        Row("sky", "Pictures, music and sound", "Made for this game");
        Row("moon", "You have reached the moon", "Thank you for playing");

        // Above the image that blocks the pointer while the credits freeze the game's input.
        var corner = view.SceneObject.Child("Corner", 0, 0).Pinned(1, 1)
            .With<UIScaleSetter>(scaler => scaler.m_PortraitZoom = 0.7f);
        var skip = new HexButton(corner, "SkipCredits", "skip", view.Skip, DrawOrders.InputBlocker + 1).At(-61, -63, 67);
        view.m_SkipButton = skip.Button;
        view.m_CreditsImages.AddRange(skip.Face, skip.Icon);

        // The texts are the picture's children, so that they follow it in, but they stand apart from it. Every credit is a
        // caption over its names in one type, and the names wrap in the room that the layout gives them.
        void Row(string area, string caption, string names)
        {
            var row = view.SceneObject.Child(area, 176, 168)
                .Image(Assets.Sprite($"title/vignette/{area}"), order: DrawOrders.Screens + 1);
            view.m_CreditsImages.Add(row.Require<Image>());
            var texts = row.Child("Texts");
            var heading = Text(texts.Child("Caption"), CaptionY, Fonts.Regular, 23, caption, Palette.Gold);
            var lines = Text(texts.Child("Names", 0, 0), NamesTop, Fonts.Bold, 28, names, Palette.Cream);
            lines.Alignment = new Vector2(0.5f, 1);
            lines.Wraps = true;
            layout.m_Rows.Add((row.Rectangle, texts.Transform, heading, lines));
        }
    }

    private static Label Text(SceneObject label, float y, Font font, float size, string text, Color color) =>
        label.At(0, y).Label(font, size, text, color, DrawOrders.Screens + 3).Require<Label>();
}
