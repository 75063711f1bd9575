/*
 * Builds the animated title for a screen; the opening and the credits each call Build and get a
 * title of their own. Build makes an English and a Japanese version under one root and hands both
 * to the TitleAnimation. Version lays out the tiles and registers a TitleLetter for each, in
 * reading order. That order also decides the glaze of each tile and which letter brings out which
 * spark, so reordering the letters changes all of these.
 */
using Varnel.Tessalune.Opening;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Stage;

/// <summary>The title: two rows of lettered tiles, glazed from the sea to the evening sky, under a crescent moon.</summary>
internal static class TitleBuilder
{
    private const float TileScale = 1.18f;
    private const float Pitch = 126;
    private const float RowHeight = 114;
    private const float TopRowY = -22;

    private static readonly int[] s_Glazes =
        [0x7fdcd8, 0xaee9d2, 0xc6e89a, 0xf3eaa6, 0xffd08f, 0xffbfa0, 0xf7c2d2, 0xe3c8fa, 0xbfaef6];

    /// <summary>
    /// Paired by position with the first letters. The Japanese title has six, so a sixth spark
    /// would share the moon's letter and a seventh would be dropped there without an error.
    /// </summary>
    private static readonly (float X, float Y, float Size)[] s_Sparks =
        [(-196, 150, 0.5f), (-122, 226, 0.3f), (-268, 96, 0.26f), (150, 204, 0.62f), (232, 118, 0.34f)];

    public static TitleAnimation Build(SceneObject screen)
    {
        var root = screen.Child("Title", 0, 0);
        return root.AddComponent<TitleAnimation>(title =>
        {
            title.m_CurrentColor = Palette.Ink;
            title.m_TitleVersion =
            [
                Version(root, "English", ["t", "e", "s", "s", "a"], ["l", "u", "n", "e"], letterDelay: 0.16f),
                Version(root, "Japanese", ["te", "small-tsu", "sa"], ["ru", "long", "kana-n"], letterDelay: 0.24f),
            ];
        });
    }

    private static TitleVersion Version(SceneObject title, string name, string[] top, string[] bottom, float letterDelay)
    {
        var root = title.Child(name, 0, 0).With<TitleVersion>(out var version);
        string[] glyphs = [.. top, .. bottom];

        // The lower row begins half a tile further right, which nests it into the upper one.
        var left = -Math.Max(top.Length - 1, bottom.Length - 0.5f) * Pitch / 2;
        foreach (var (index, glyph) in glyphs.Index())
        {
            // English has rows of 5 and 4, so left is -252: the upper row spans -252 to 252 and
            // the lower -189 to 189. Japanese has 3 and 3, so left is -157.5, and the rows span
            // -157.5 to 94.5 and -94.5 to 157.5.
            var (column, row) = index < top.Length ? (index, 0) : (index - top.Length + 0.5f, 1);
            // Integer division spreads the glazes from first to last over any number of tiles:
            // nine tiles use each once, six use 0, 1, 3, 4, 6 and 8. A title needs at least two
            // glyphs, or this divides by zero.
            var glaze = Color.Hex(s_Glazes[index * (s_Glazes.Length - 1) / (glyphs.Length - 1)]);
            var tile = Picture(root, "title/tile", TileScale, glaze, 1);
            tile.Material = FieldShaders.Glaze;
            // The letter is the tile's child, so it takes on the tile's position and scaling.
            var letter = Picture(tile.SceneObject, $"title/letter/{glyph}", TileScale, Palette.Ink, 2);
            tile.SceneObject.At(left + (column * Pitch), TopRowY - (row * RowHeight)).With<ScaleWithAlpha>();
            version.m_Letters.Add(tile.SceneObject.AddComponent<TitleLetter>(made =>
            {
                made.m_BGImage = tile;
                made.m_LetterImage = letter;
                made.LetterFadeInDelay = letterDelay;
            }));
        }

        // A star comes out with each of the first letters, and the moon with the last.
        foreach (var ((x, y, size), letter) in s_Sparks.Zip(version.m_Letters))
        {
            Ornament(letter, Picture(root, "title/spark", size, Palette.Cream, 0), x, y, hiddenScale: 0);
        }

        Ornament(version.m_Letters[^1], Picture(root, "title/moon", 1.3f, Color.White, 0), 4, 160, hiddenScale: 0.9f);
        return version;
    }

    /// <summary>
    /// Adding the image to the letter's list ties its appearance to that letter. Sparks grow from
    /// nothing, while the moon starts at 0.9 of its size.
    /// </summary>
    private static void Ornament(TitleLetter letter, Image image, float x, float y, float hiddenScale)
    {
        image.SceneObject.At(x, y).With<ScaleWithAlpha>(scaler => scaler.m_HiddenScale = hiddenScale);
        letter.m_AdditionalLetterImage.Add(image);
    }

    private static Image Picture(SceneObject parent, string name, float scale, Color color, int depth)
    {
        var sprite = Assets.Sprite(name);
        // The scale goes into the rectangle's size and not the transform, so a letter inside a
        // tile is not enlarged twice.
        var size = sprite.Frame.Size * 100 * scale;
        return parent.Child(name, size.X, size.Y).Image(sprite, color, DrawOrders.Screens + depth).Require<Image>();
    }
}
