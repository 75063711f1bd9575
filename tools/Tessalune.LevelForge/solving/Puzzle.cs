namespace Varnel.Tessalune.LevelForge;

/// <summary>What the player sees of a board: unknowns from 1 to 3 and the sums they must make. It holds no answers.</summary>
public sealed record Puzzle(int Unknowns, Clue[] Clues)
{
    private const int Given = -1;

    /// <param name="fields">The board. Unknowns are numbered in this order, a linked group at its first member.</param>
    /// <param name="lines">The hinted lines, as indices into <paramref name="fields"/>.</param>
    public static Puzzle Of(ReadOnlySpan<Field> fields, IReadOnlyList<int[]> lines)
    {
        var unknownOf = new int[fields.Length];
        var unknowns = 0;
        for (var i = 0; i < fields.Length; i++)
        {
            var first = FirstOfGroup(fields, i);
            unknownOf[i] = fields[i].IsLocked ? Given : first < i ? unknownOf[first] : unknowns++;
        }

        var clues = new Clue[lines.Count];
        for (var i = 0; i < clues.Length; i++)
        {
            clues[i] = ClueOf(lines[i], fields, unknownOf);
        }

        return new Puzzle(unknowns, clues);
    }

    public Puzzle Without(int clue) => this with { Clues = [.. Clues.AsSpan(0, clue), .. Clues.AsSpan(clue + 1)] };

    private static int FirstOfGroup(ReadOnlySpan<Field> fields, int member)
    {
        var first = fields[member].Group == 0 ? member : 0;
        while (fields[first].Group != fields[member].Group)
        {
            first++;
        }

        return first;
    }

    private static Clue ClueOf(int[] line, ReadOnlySpan<Field> fields, int[] unknownOf)
    {
        Span<(int Unknown, int Weight)> terms = stackalloc (int, int)[line.Length];
        var (count, sum) = (0, 0);
        foreach (var field in line)
        {
            if (unknownOf[field] == Given)
            {
                continue;
            }

            var term = 0;
            while (term < count && terms[term].Unknown != unknownOf[field])
            {
                term++;
            }

            terms[term] = (unknownOf[field], terms[term].Weight + 1);
            count = Math.Max(count, term + 1);
            sum += fields[field].Answer;
        }

        return new Clue(terms[..count].ToArray(), sum);
    }
}
