/*
 * Splits a score into pieces and each piece into parts, using the same grouping by heading twice.
 * ReadPiece checks how the parts fit together, after ReadPart has looked up the instrument and
 * passed the bars to a BarReader. The first fault found ends the reading with an error that names
 * its line.
 */
namespace Varnel.Content.Sound;

/// <summary>Reads the pieces of a score file.</summary>
internal static class ScoreReader
{
    /// <exception cref="SourceException">The score is broken; the path names the line.</exception>
    public static Piece[] Read(string path)
    {
        // Lines are numbered before blanks and comments are dropped, so errors give the number in
        // the file. Only a "#" that begins the first word marks a comment, which leaves C#4 alone.
        var lines = File.ReadLines(path)
            .Select((text, index) => new ScoreLine(path, index + 1, Words(text)))
            .Where(line => line.Words is [var first, ..] && !first.StartsWith('#'));

        var pieces = new List<Piece>();
        foreach (var section in Sections(lines, "loop", "effect"))
        {
            var piece = ReadPiece(section);
            var isNew = pieces.All(other => other.Name != piece.Name);
            pieces.Add(isNew ? piece : throw section[0].Error($"There already is a \"{piece.Name}\"."));
        }

        return [.. pieces];
    }

    private static string[] Words(string text) =>
        text.Replace("|", " | ").Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Groups lines under the headings that begin with one of the keywords.</summary>
    private static List<List<ScoreLine>> Sections(IEnumerable<ScoreLine> lines, params string[] keywords)
    {
        // Each heading stays as the first line of its own section, and the callers rely on finding
        // it there. A line ahead of the first heading is an error.
        var sections = new List<List<ScoreLine>>();
        foreach (var line in lines)
        {
            if (keywords.Contains(line.Words[0]))
            {
                sections.Add([]);
            }

            var section = sections.LastOrDefault() ?? throw line.Error($"Expected \"{string.Join("\" or \"", keywords)}\".");
            section.Add(line);
        }

        return sections;
    }

    private static Piece ReadPiece(List<ScoreLine> lines)
    {
        var heading = new Heading(lines[0]);
        var sections = Sections(lines.Skip(1), "part");
        var piece = new Piece(
            heading.Name,
            IsLoop: lines[0].Words[0] == "loop",
            BarSeconds: heading.Read("bar", 1, 0.02, 20),
            Room: heading.Read("room", 1, 0.1, 10),
            Level: heading.Read("level", -20, -60, -10),
            Parts: sections.Count > 0 ? [.. sections.Select(ReadPart)] : throw lines[0].Error("The piece has no part."));
        // This has to wait until all the piece's settings have been read above.
        heading.RefuseUnread();

        foreach (var (part, section) in piece.Parts.Zip(sections))
        {
            // In a loop, a part's bars must divide the longest part's: 8 bars accept 2 or 4 but
            // not 3. ReadPart refuses parts without notes, so the divisor is at least 1.
            if (piece.IsLoop ? piece.Bars % part.Bars != 0 : piece.Bars != part.Bars)
            {
                throw section[0].Error($"The part's {part.Bars} bars do not fit the piece's {piece.Bars}.");
            }
        }

        // Each bar of an effect is a take and needs a note that starts in it. A bar that only
        // holds an earlier note counts as silent, because that note keeps its first bar.
        var hasSilentTake = !piece.IsLoop
            && piece.Parts.SelectMany(part => part.Notes).DistinctBy(note => note.Bar).Count() < piece.Bars;
        return hasSilentTake ? throw lines[0].Error("A take has no notes.") : piece;
    }

    private static Part ReadPart(List<ScoreLine> lines)
    {
        var heading = new Heading(lines[0]);
        var instrument = Orchestra.Find(heading.Name) ?? throw lines[0].Error($"There is no instrument \"{heading.Name}\".");
        // A new reader for each part starts it at "mf" with nothing to hold.
        var bars = new BarReader(instrument.CanGlide);
        lines[1..].ForEach(bars.Read);

        // The bar count is copied here, so the lines must have been read by now.
        var part = new Part(instrument, bars.Count, bars.Notes)
        {
            Level = heading.Read("level", 0, -60, 12),
            Pan = heading.Read("pan", 0, -1, 1),
            Spread = heading.Read("spread", 0, 0, 1),
            Reverb = heading.Read("reverb", 0.3, 0, 1),
            Echo = heading.Read("echo", 0, 0, 2),
            Roll = heading.Read("roll", 0, 0, 0.5),
            Ring = heading.Read("ring", 1, 0.05, 2),
        };
        heading.RefuseUnread();
        return part.Notes.Count > 0 ? part : throw lines[0].Error("The part has no notes.");
    }
}
