/*
 * Turns words into timed notes: Read gathers the steps up to each bar line, and ReadBar shares the
 * bar out equally among them. Force, the sounding note and the bar count carry over from one line
 * to the next, so a part's lines must be read in order by one reader. Any word that does not fit
 * raises an error naming its line.
 */
using System.Text.RegularExpressions;

namespace Varnel.Content.Sound;

/// <summary>Collects the notes of one part from its lines of bars.</summary>
internal sealed partial class BarReader(bool canGlide)
{
    private static readonly Dictionary<string, double> s_Dynamics = new()
    {
        ["pp"] = 0.4,
        ["p"] = 0.55,
        ["mp"] = 0.7,
        ["mf"] = 0.85,
        ["f"] = 1,
    };

    private readonly List<Note> m_Notes = [];
    private double m_Force = s_Dynamics["mf"];
    /// <summary>
    /// True while the last share was a note or a hold; it survives bar lines, so a note can be held
    /// into the next bar.
    /// </summary>
    private bool m_IsSounding;

    public int Count { get; private set; }
    public IReadOnlyList<Note> Notes => m_Notes;

    public void Read(ScoreLine line)
    {
        var steps = new List<(string Text, double Force)>();
        foreach (var word in line.Words)
        {
            if (s_Dynamics.TryGetValue(word, out var force))
            {
                m_Force = force;
            }
            else if (word != "|")
            {
                steps.Add((word, m_Force));
            }
            else if (steps.Count > 0)
            {
                ReadBar(line, steps);
                steps.Clear();
            }
        }

        if (steps.Count > 0)
        {
            throw line.Error("Expected bars, each closed by \"|\".");
        }
    }

    private void ReadBar(ScoreLine line, List<(string Text, double Force)> steps)
    {
        foreach (var (step, (text, force)) in steps.Index())
        {
            var shares = text.Split(',');
            // Of four steps, one written "D4,E4" gives each note 1/4/2 = 0.125 of a bar. If it is
            // the second step, E4 starts at (1 * 2 + 1) * 0.125 = 0.375.
            var length = 1.0 / steps.Count / shares.Length;
            foreach (var (index, share) in shares.Index())
            {
                if (share == "-")
                {
                    var held = m_IsSounding ? m_Notes[^1] : throw line.Error("There is no note to hold.");
                    // The note keeps the bar it began in, so its length may run past that bar's
                    // end.
                    m_Notes[^1] = held with { Length = held.Length + length };
                }
                else if (share != ".")
                {
                    Pitch[] pitches = [.. share.Split('+').Select(pitch => ReadPitch(line, pitch))];
                    m_Notes.Add(new Note(Count, (step * shares.Length + index) * length, length, force, pitches));
                }

                m_IsSounding = share != ".";
            }
        }

        Count++;
    }

    /// <summary>
    /// Text with more than one "&gt;" reaches the last case, where Frequency refuses it.
    /// </summary>
    private Pitch ReadPitch(ScoreLine line, string text) => text.Split('>') switch
    {
        [var from, var to] when canGlide => new Pitch(Frequency(line, from), Frequency(line, to)),
        [_, _] => throw line.Error("This instrument cannot glide."),
        _ => new Pitch(Frequency(line, text), Frequency(line, text)),
    };

    private static double Frequency(ScoreLine line, string text)
    {
        if (!NoteName().IsMatch(text))
        {
            throw line.Error($"\"{text}\" is not a note.");
        }

        var accidental = text[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // The gaps in the string stand for the black keys, so the index is the semitone: C is 0, E
        // 4, F 5, B 11. A4 gives 9 + 48 = 57, hence 440 Hz. The pattern check above makes these
        // lookups valid.
        var semitones = "C D EF G A B".IndexOf(text[0]) + accidental + 12 * (text[^1] - '0');
        const int a4 = 57;
        return 440 * Math.Pow(2, (semitones - a4) / 12.0);
    }

    [GeneratedRegex("^[A-G][#b]?[1-8]$")]
    private static partial Regex NoteName();
}
