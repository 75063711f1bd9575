/*
 * Turns outline text into Outline records. Parse cuts the text into blocks of a header and its
 * drawn rows; ParseOutline then places the symbols on the grid, makes fields of them and applies
 * the header's settings over the defaults. Each format error raised within a block is rethrown
 * with that block's header in front, so the message tells which outline to mend.
 */
namespace Varnel.Tessalune.LevelForge;

/// <summary>Reads the notation described in content/outlines/README.md.</summary>
public static class OutlineParser
{
    private const int GridCentre = 12;

    /// <summary>
    /// Sorting by id makes the result independent of the order in which the file system lists the
    /// files.
    /// </summary>
    public static List<Outline> ReadFolder(string folder) =>
        [.. Directory.GetFiles(folder, "*.txt").SelectMany(file => Parse(File.ReadAllText(file))).OrderBy(each => each.Id)];

    public static List<Outline> Parse(string text)
    {
        var blocks = new List<(string Header, List<string> Rows)>();
        // Blank and # rows vanish before rows are counted, so they leave no gap in a drawing. The
        // others keep their leading spaces, which ParseDrawing needs for the columns.
        foreach (var row in text.ReplaceLineEndings("\n").Split('\n').Where(row => row.Trim() != "" && row[0] != '#'))
        {
            // Text before the first header becomes a header itself, so that ParseOutline rejects
            // it instead of it being lost.
            if (row.Contains('|') || blocks.Count == 0)
            {
                blocks.Add((row, []));
            }
            else
            {
                blocks[^1].Rows.Add(row);
            }
        }

        return blocks.ConvertAll(block => ParseOutline(block.Header, block.Rows));
    }

    private static Outline ParseOutline(string header, List<string> rows)
    {
        try
        {
            if (header.Split('|', StringSplitOptions.TrimEntries) is not [var name, var title, .. var settings])
            {
                throw new FormatException("a header needs a name and a title");
            }

            var marks = ParseDrawing(rows);
            var outline = new Outline(
                name,
                IdOf(name),
                title,
                [.. marks.Where(mark => mark.Symbol != '.').Select(mark => FieldOf(mark.Cell, mark.Symbol))],
                [.. marks.Where(mark => mark.Symbol == '.').Select(mark => mark.Cell)]);
            // Settings apply from left to right, so a repeated one overrides the earlier.
            return settings.Aggregate(outline, Apply);
        }
        catch (FormatException error)
        {
            throw new FormatException($"{header}: {error.Message}", error);
        }
    }

    // Saved progress is keyed by these, so they must never change.
    private static int IdOf(string name) => name.Split('/') switch
    {
        ["main", var number] => 1000 + int.Parse(number),
        ["extra", var number] => 2000 + int.Parse(number),
        _ => throw new FormatException("a name is main/NN or extra/NN"),
    };

    private static Outline Apply(Outline outline, string setting) => setting.Split(' ') switch
    {
        ["grade", var grade and ("1" or "2" or "3")] => outline with { Grade = (Grade)int.Parse(grade) },
        ["stalls", var stalls] => outline with { Stalls = int.Parse(stalls) },
        ["depth", var depth] => outline with { Depth = int.Parse(depth) },
        ["spare", var spare] => outline with { Spare = int.Parse(spare) },
        ["seed", var seed] => outline with { Seed = int.Parse(seed) },
        _ => throw new FormatException($"unknown setting '{setting}'"),
    };

    private static Field FieldOf(Cell cell, char symbol) => symbol switch
    {
        'o' => new(cell, 0),
        '?' => new(cell, 0, IsHidden: true),
        >= '1' and <= '6' => new(cell, symbol - '0', IsLocked: true),
        >= 'a' and <= 'd' => new(cell, 0, Group: symbol - 'a' + 1),
        _ => throw new FormatException($"unknown symbol '{symbol}'"),
    };

    /// <summary>Finds the cell of every symbol, in reading order, with the drawing centred on the grid.</summary>
    private static List<(Cell Cell, char Symbol)> ParseDrawing(List<string> rows)
    {
        var marks = rows
            .SelectMany((text, row) => text.Select((symbol, column) => (Row: row, Column: column, Symbol: symbol)))
            .Where(mark => mark.Symbol != ' ')
            .ToList();
        // This also holds for an empty list, so a header without a drawing stops here and marks[0]
        // below exists.
        if (marks.TrueForAll(mark => mark.Symbol == '.'))
        {
            throw new FormatException("no field is drawn");
        }

        var first = marks[0];
        // Neighbours in a row are two columns apart and the next row is offset by one, so column
        // plus row must be odd for all symbols or even for all.
        var stray = marks.FindIndex(mark => (mark.Column + mark.Row - first.Column - first.Row) % 2 != 0);
        if (stray >= 0)
        {
            throw new FormatException($"row {marks[stray].Row + 1} has a symbol between two cells");
        }

        // Rows are drawn from the top down while Y grows upwards, so the first row gets the
        // highest Y.
        var top = GridCentre + rows.Count / 2;
        var middle = (marks.Min(mark => mark.Column) + marks.Max(mark => mark.Column)) / 2;
        var shift = new Cell(GridCentre, GridCentre).Column - middle;
        // Solves Column = 2 * X + Y for X. A single row "1 2 3" has columns 0, 2 and 4, middle 2
        // and shift 36 - 2 = 34; with Y = 12, X becomes 11, 12 and 13.
        return marks.ConvertAll(mark => (new Cell((mark.Column + shift - (top - mark.Row)) / 2, top - mark.Row), mark.Symbol));
    }
}
