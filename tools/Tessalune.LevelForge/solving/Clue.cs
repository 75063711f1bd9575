namespace Varnel.Tessalune.LevelForge;

/// <summary>A hinted line as an equation. A linked group that crosses the line twice is one term of weight 2.</summary>
public readonly record struct Clue((int Unknown, int Weight)[] Terms, int Sum)
{
    /// <summary>Strikes from <paramref name="after"/> each value that no way of filling this line uses.</summary>
    /// <returns>False when the candidates in <paramref name="before"/> cannot make the sum at all.</returns>
    public bool Strike(ReadOnlySpan<int> before, Span<int> after)
    {
        // Sets of sums are bit sets too. reached[i] holds what the first i terms can add up to.
        Span<ulong> reached = stackalloc ulong[Terms.Length + 1];
        reached[0] = 1;
        for (var i = 0; i < Terms.Length; i++)
        {
            var (unknown, weight) = Terms[i];
            for (var value = 1; value <= Candidates.Highest; value++)
            {
                reached[i + 1] |= Candidates.Has(before[unknown], value) ? reached[i] << (weight * value) : 0;
            }
        }

        var wanted = 1UL << Sum;
        if ((reached[^1] & wanted) == 0)
        {
            return false;
        }

        for (var i = Terms.Length - 1; i >= 0; i--)
        {
            var (unknown, weight) = Terms[i];
            var (usable, wantedEarlier) = (0, 0UL);
            for (var value = 1; value <= Candidates.Highest; value++)
            {
                var rest = (wanted >> (weight * value)) & reached[i];
                if (rest != 0 && Candidates.Has(before[unknown], value))
                {
                    usable |= Candidates.Only(value);
                    wantedEarlier |= rest;
                }
            }

            after[unknown] &= usable;
            wanted = wantedEarlier;
        }

        return true;
    }

    public bool IsSettled(ReadOnlySpan<int> candidates)
    {
        foreach (var (unknown, _) in Terms)
        {
            if (!Candidates.IsSettled(candidates[unknown]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether any unknown of this line has different candidates in the two states.</summary>
    public bool Differs(ReadOnlySpan<int> one, ReadOnlySpan<int> other)
    {
        foreach (var (unknown, _) in Terms)
        {
            if (one[unknown] != other[unknown])
            {
                return true;
            }
        }

        return false;
    }
}
