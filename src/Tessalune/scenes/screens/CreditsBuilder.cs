using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.Stage;

/// <summary>The credits: a column of emblems with their texts, which fits the square in the middle of any screen.</summary>
internal static class CreditsBuilder
{
    private const float EmblemX = -250;
    private const float TextX = 78;
    private const float RowHeight = 136;

    public static void Build(CreditsView view)
    {
        view.m_Title = TitleBuilder.Build(view.SceneObject);

        // Darkens the blurred moon, which lies right behind the text.
        var veil = view.SceneObject.Child("Veil", 1300, 1300).Image(Assets.Sprite("title/veil"), order: DrawOrders.Screens);
        view.m_CreditsImages.Add(veil.Require<Image>());

        var rowY = 1.5f * RowHeight;
        Row("studio", "A game by", 44, "Varnel");
        Row("libraries", "Made with", 25, ".NET, SDL, SDL3-CS, Silk.NET,", "SkiaSharp, Svg.Skia, Concentus, Opus");
        Row("typeface", "Set in the typeface", 36, "Inter");
        Row("thanks", "You have reached the moon", 36, "Thank you for playing");

        // Above the image that blocks the pointer while the credits freeze the game's input.
        var corner = view.SceneObject.Child("Corner", 0, 0).Pinned(1, 1)
            .With<UIScaleSetter>(scaler => scaler.m_PortraitZoom = 0.7f);
        var skip = new HexButton(corner, "SkipCredits", "skip", view.Skip, DrawOrders.InputBlocker + 1).At(-61, -63, 67);
        view.m_SkipButton = skip.Button;
        view.m_CreditsImages.AddRange(skip.Face, skip.Icon);

        void Row(string emblem, string caption, float size, params string[] lines)
        {
            var row = view.SceneObject.Child(emblem, 132, 144).At(EmblemX, rowY)
                .Image(Assets.Sprite($"title/emblem/{emblem}"), order: DrawOrders.Screens + 1);
            view.m_CreditsImages.Add(row.Require<Image>());
            rowY -= RowHeight;

            var lineHeight = size * 1.25f;
            var captionY = (lines.Length * lineHeight / 2) + 2;
            Text(row, captionY, Fonts.Regular, 23, caption, Palette.Gold);
            foreach (var (index, line) in lines.Index())
            {
                Text(row, captionY - 17 - ((index + 0.5f) * lineHeight), Fonts.Bold, size, line, Palette.Cream);
            }
        }
    }

    private static void Text(SceneObject row, float y, Font font, float size, string text, Color color) =>
        row.Child("Text").At(TextX, y).Label(font, size, text, color, DrawOrders.Screens + 3, alignX: 0);
}
