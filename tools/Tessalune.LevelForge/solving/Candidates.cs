/*
 * Holds candidate sets as plain ints, so that striking can narrow them with bitwise operations and
 * read an empty set, 0, as a contradiction.
 */
namespace Varnel.Tessalune.LevelForge;

/// <summary>The values still possible for one unknown, as bits: bit v stands for the value v.</summary>
public static class Candidates
{
    public const int Highest = 3;
    public const int All = 0b1110;

    public static int Only(int value) => 1 << value;

    public static bool Has(int candidates, int value) => (candidates & Only(value)) != 0;

    /// <summary>
    /// False for 0 too, so an emptied set counts as open. 0b0100 is settled on 2; 0b0110 is not
    /// settled.
    /// </summary>
    public static bool IsSettled(int candidates) => BitOperations.IsPow2(candidates);

    public static int ValueOf(int settled) => BitOperations.TrailingZeroCount(settled);

    public static int[] Fresh(int unknowns)
    {
        var candidates = new int[unknowns];
        Array.Fill(candidates, All);
        return candidates;
    }

    public static int CountOpen(ReadOnlySpan<int> candidates)
    {
        var open = 0;
        foreach (var each in candidates)
        {
            open += IsSettled(each) ? 0 : 1;
        }

        return open;
    }
}
