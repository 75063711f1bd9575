namespace Varnel.Content.Sound;

/// <summary>A loop of music or an effect, as a score gives it. content/sound/README.md explains the settings.</summary>
internal sealed record Piece(string Name, bool IsLoop, double BarSeconds, double Room, double Level, IReadOnlyList<Part> Parts)
{
    public int Bars => Parts.Max(part => part.Bars);
}

/// <summary>What one instrument plays, and where it sits in the mix.</summary>
internal sealed record Part(IInstrument Instrument, int Bars, IReadOnlyList<Note> Notes)
{
    public double Level { get; init; }
    public double Pan { get; init; }
    public double Spread { get; init; }
    public double Reverb { get; init; }
    public double Echo { get; init; }
    public double Roll { get; init; }
    public double Ring { get; init; }
}

/// <summary>A note or chord. Times are in bars; the force runs from 0 to 1.</summary>
internal sealed record Note(int Bar, double Offset, double Length, double Force, IReadOnlyList<Pitch> Pitches);

/// <summary>In hertz. The two differ in a glide.</summary>
internal readonly record struct Pitch(double From, double To)
{
    /// <summary>The frequency at a share of the way; it stays at the end once there.</summary>
    public double At(double progress) => From == To ? From : From * Math.Pow(To / From, Math.Min(progress, 1));
}
