namespace Varnel.Tessalune.LevelForge;

/// <summary>One attempt at a level: an answer for every field, and at most one hint to a line and to a cell.</summary>
public sealed record Draft(Field[] Fields, Seat[] Hints)
{
    public static Draft Blank(Outline outline) =>
        new([.. outline.Fields.Select(field => field.IsLocked ? field : field with { Answer = 1 })], []);

    public Puzzle ToPuzzle() => Puzzle.Of(Fields, Array.ConvertAll(Hints, seat => seat.Line));

    /// <summary>The game reveals hints in file order, so they are listed from the top of the board down.</summary>
    public Level ToLevel(Outline outline) => new(
        outline.Id,
        outline.Title,
        Fields,
        [.. Hints.Select(seat => seat.Hint).OrderByDescending(hint => hint.Cell.Y).ThenBy(hint => hint.Cell.X)]);

    /// <summary>Gives a field, and every field linked to it, another answer. A locked field keeps its own.</summary>
    public Draft WithAnswer(int index, int answer)
    {
        var chosen = Fields[index];
        bool Changes(Field field) => chosen.Group == 0 ? field.Cell == chosen.Cell : field.Group == chosen.Group;
        return chosen.IsLocked
            ? this
            : this with { Fields = Array.ConvertAll(Fields, field => Changes(field) ? field with { Answer = answer } : field) };
    }

    /// <summary>Seats a hint, in place of any that has its cell or its line.</summary>
    public Draft WithHint(Seat seat) =>
        this with { Hints = [.. Hints.Where(other => other.Line != seat.Line && other.Hint.Cell != seat.Hint.Cell), seat] };

    public Draft WithoutHint(Seat seat) => this with { Hints = Array.FindAll(Hints, other => other != seat) };

    public Draft WithoutLinks(int group) =>
        this with { Fields = Array.ConvertAll(Fields, field => field.Group == group ? field with { Group = 0 } : field) };

    /// <summary>How many hinted lines run through each field.</summary>
    public int[] Coverage()
    {
        var coverage = new int[Fields.Length];
        foreach (var seat in Hints)
        {
            foreach (var field in seat.Line)
            {
                coverage[field]++;
            }
        }

        return coverage;
    }
}
