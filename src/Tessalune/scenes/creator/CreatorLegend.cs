/*
 * Lays out a fixed card of explanations, with y running down it. Build first draws the rows of
 * s_Rows, each with its keys at the left and their effect at the right, and then adds two rows of
 * colour swatches through Swatches. The rows are plain text with no link to the input code, so a
 * changed key has to be changed here as well.
 */
using Varnel.Tessalune.Model;
using Varnel.Tessalune.Utilities;
using static Varnel.Tessalune.Stage.CreatorWidgets;

namespace Varnel.Tessalune.Stage;

/// <summary>The card that tells what the pointer and the keys do in the creator.</summary>
internal static class CreatorLegend
{
    private const float RowHeight = 27.5f;
    private const float KeyColumn = 88;
    private const EPlatformType ShownOn = EPlatformType.Editor | EPlatformType.Mobile | EPlatformType.Standalone;

    private static readonly (string[] Keys, string Effect)[] s_Rows =
    [
        (["Click"], "Next answer; hint on or off"),
        (["Hold"], "Pick a field up"),
        (["Right click"], "Field menu"),
        (["Drag"], "Move the view"),
        (["Wheel"], "Zoom"),
        (["1–3", "4–7"], "Answer, locked answer"),
        (["0", "D"], "Delete"),
        (["E", "Q"], "Lock, hide"),
        (["C", "V"], "Copy, paste"),
        (["F1–F4"], "Link into a group"),
    ];

    public static void Build(SceneObject sheet)
    {
        // The height is fixed and has to hold all the rows: ten rows of 27.5 plus 4 put the first
        // swatches at Padding + 279, and the second row of them ends at Padding + 331.5. Another
        // row needs 27.5 more.
        var card = sheet.Child("Legend", CreatorScreen.CardWidth, 364)
            .Pinned(0, 0, CreatorScreen.Margin, CreatorScreen.Margin).Card()
            .With<PlatformDependencies>(legend => legend.m_VisibleOnPlatforms = ShownOn);
        var y = Padding;
        foreach (var (keys, effect) in s_Rows)
        {
            // The keys of a row share the column with gaps of 2 between them: one key is 88 wide,
            // while two are 43 each and start at 0 and 45.
            var width = (KeyColumn - (2 * (keys.Length - 1))) / keys.Length;
            foreach (var (index, key) in keys.Index())
            {
                card.Box("Key", Padding + (index * (width + 2)), y, width, 25).Image(Art("outline"), Raised, PlateOrder)
                    .Text(key, alignX: 0.5f, size: 12, bold: true);
            }

            Explain(card, y, effect);
            y += RowHeight;
        }

        // Answers start at 1, so entry 0 of FieldColors is left out.
        var answers = Enumerable.Range(1, Field.MaxValue).Select(answer => Look.FieldColors[answer].Color);
        Swatches(card, "Follows", y + 4, [.. answers], "Follows from the hints");
        Swatches(card, "Unreached", y + 4 + RowHeight, [Unreached], "Needs another hint");
    }

    /// <summary>A field's colour for each that the row names, spread over the keys' column as its keys are.</summary>
    private static void Swatches(SceneObject card, string name, float y, Color[] colors, string meaning)
    {
        var row = card.Box(name, Padding, y, KeyColumn, 25);
        var width = (KeyColumn - (2 * (colors.Length - 1))) / colors.Length;
        foreach (var (index, color) in colors.Index())
        {
            // Centres a knob 22 wide in its share of the column: a single colour has a share of 88
            // and starts at 33.
            row.Box("Swatch", (index * (width + 2)) + (width / 2) - 11, 0, 22, 25).Image(Art("knob"), color, PlateOrder);
        }

        Explain(card, y, meaning);
    }

    /// <summary>
    /// Starts past the full key column, so the texts line up however many keys a row has.
    /// </summary>
    private static void Explain(SceneObject card, float y, string text) =>
        card.Box("Effect", Padding + KeyColumn + 10, y, 170, 25).Caption(text);
}
