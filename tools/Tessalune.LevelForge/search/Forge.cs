namespace Varnel.Tessalune.LevelForge;

/// <summary>Anneals answers and hints onto an outline. All in integers, so a seed gives the same level everywhere.</summary>
public sealed class Forge
{
    private const int Attempts = 6;
    private const int MovesPerField = 1500;
    private const int StartHeat = 12;
    private const int EndHeat = 2;

    private readonly Outline m_Outline;
    private readonly Seating m_Seating;
    private readonly Critic m_Critic;
    private readonly Random m_Random;

    private Forge(Outline outline)
    {
        m_Outline = outline;
        m_Seating = new Seating(outline);
        m_Critic = new Critic(outline, m_Seating);
        m_Random = new Random(outline.Seed);
    }

    /// <summary>The best faultless draft found, or null when the outline asks for too much.</summary>
    public static Draft? Search(Outline outline)
    {
        var forge = new Forge(outline);
        return forge.m_Seating.Seats.Count == 0
            ? null
            : Enumerable.Range(0, Attempts).Select(_ => forge.Anneal()).FirstOrDefault(draft => draft is not null);
    }

    private Draft? Anneal()
    {
        var (draft, cost) = (Draft.Blank(m_Outline), int.MaxValue / 2);
        (Draft? Draft, int Cost) best = (null, int.MaxValue);
        var moves = MovesPerField * m_Outline.Fields.Count;
        for (var move = 0; move < moves; move++)
        {
            var next = Vary(draft);
            var heat = StartHeat - (StartHeat - EndHeat + 1) * move / moves;
            if (m_Critic.Judge(next, cost + Tolerance(heat)) is not { } verdict)
            {
                continue;
            }

            (draft, cost) = (next, verdict.Cost);
            if (verdict.Faults == 0 && cost < best.Cost)
            {
                best = (draft, cost);
            }
        }

        return best.Draft;
    }

    /// <summary>How much worse a move may be: each further <paramref name="heat"/> is half as likely.</summary>
    private int Tolerance(int heat) => heat * BitOperations.TrailingZeroCount(m_Random.Next()) + m_Random.Next(heat);

    private Draft Vary(Draft draft)
    {
        // Changes often help only together, such as a new hint and the answer that makes its line forced.
        do
        {
            draft = m_Random.Next(5) switch
            {
                0 when draft.Hints.Length > 0 => draft.WithoutHint(draft.Hints[m_Random.Next(draft.Hints.Length)]),
                1 or 2 => draft.WithHint(m_Seating.Seats[m_Random.Next(m_Seating.Seats.Count)]),
                _ => VaryAnswer(draft, m_Random.Next(draft.Fields.Length)),
            };
        }
        while (m_Random.Next(2) == 0);

        return draft;
    }

    private Draft VaryAnswer(Draft draft, int field) =>
        draft.WithAnswer(field, (draft.Fields[field].Answer + m_Random.Next(2)) % Candidates.Highest + 1);
}
