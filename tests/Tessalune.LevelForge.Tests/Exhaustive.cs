namespace Varnel.Tessalune.LevelForge.Tests;

/// <summary>Tries every way of filling a board, sharing nothing with the forge's solvers.</summary>
internal static class Exhaustive
{
    /// <summary>Counts solutions up to two. Answers serve only for the sums and locked values that the player is shown.</summary>
    public static int CountSolutions(Field[] fields, int[][] lines)
    {
        var sums = Array.ConvertAll(lines, line => line.Sum(field => fields[field].Answer));
        var values = Array.ConvertAll(fields, field => field.IsLocked ? field.Answer : 0);

        // Filling line by line, shortest first, meets dead ends early.
        int[] order = [.. lines.OrderBy(line => line.Length).SelectMany(line => line).Union(Enumerable.Range(0, fields.Length))];
        return Count();

        int Count()
        {
            if (!Enumerable.Range(0, lines.Length).All(CanBeMet))
            {
                return 0;
            }

            var next = order.FirstOrDefault(field => values[field] == 0, -1);
            if (next < 0)
            {
                return 1;
            }

            var count = 0;
            for (var value = 1; value <= 3 && count < 2; value++)
            {
                Write(next, value);
                count += Count();
            }

            Write(next, 0);
            return Math.Min(count, 2);
        }

        bool CanBeMet(int line)
        {
            var rest = sums[line] - lines[line].Sum(field => values[field]);
            var empty = lines[line].Count(field => values[field] == 0);
            return empty <= rest && rest <= 3 * empty;
        }

        void Write(int field, int value)
        {
            foreach (var other in order)
            {
                if (other == field || (fields[field].Group != 0 && fields[other].Group == fields[field].Group))
                {
                    values[other] = value;
                }
            }
        }
    }
}
