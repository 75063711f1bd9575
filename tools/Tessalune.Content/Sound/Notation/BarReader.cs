using System.Text.RegularExpressions;

namespace Varnel.Content.Sound;

/// <summary>Collects the notes of one part from its lines of bars.</summary>
internal sealed partial class BarReader(bool canGlide)
{
    private static readonly Dictionary<string, double> Dynamics = new()
    {
        ["pp"] = 0.4,
        ["p"] = 0.55,
        ["mp"] = 0.7,
        ["mf"] = 0.85,
        ["f"] = 1,
    };

    private readonly List<Note> _notes = [];
    private double _force = Dynamics["mf"];
    private bool _isSounding;

    public int Count { get; private set; }
    public IReadOnlyList<Note> Notes => _notes;

    public void Read(ScoreLine line)
    {
        var steps = new List<(string Text, double Force)>();
        foreach (var word in line.Words)
        {
            if (Dynamics.TryGetValue(word, out var force))
            {
                _force = force;
            }
            else if (word != "|")
            {
                steps.Add((word, _force));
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
            var length = 1.0 / steps.Count / shares.Length;
            foreach (var (index, share) in shares.Index())
            {
                if (share == "-")
                {
                    var held = _isSounding ? _notes[^1] : throw line.Error("There is no note to hold.");
                    _notes[^1] = held with { Length = held.Length + length };
                }
                else if (share != ".")
                {
                    Pitch[] pitches = [.. share.Split('+').Select(pitch => ReadPitch(line, pitch))];
                    _notes.Add(new Note(Count, (step * shares.Length + index) * length, length, force, pitches));
                }

                _isSounding = share != ".";
            }
        }

        Count++;
    }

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
        var semitones = "C D EF G A B".IndexOf(text[0]) + accidental + 12 * (text[^1] - '0');
        const int A4 = 57;
        return 440 * Math.Pow(2, (semitones - A4) / 12.0);
    }

    [GeneratedRegex("^[A-G][#b]?[1-8]$")]
    private static partial Regex NoteName();
}
