namespace Varnel.Content.Sound;

/// <summary>A bar, bell or string: a sum of modes that are set ringing at once and die away, each at its own rate.</summary>
/// <param name="Contact">Seconds that the mallet or finger takes; longer is softer.</param>
/// <param name="Decay">Seconds in which A4 falls by 60 dB. Higher notes are shorter.</param>
internal sealed record StruckInstrument(double Contact, double Decay, Mode[] Modes) : IInstrument
{
    private const double HighestMode = 12_000;

    public bool CanGlide => false;

    /// <summary>A string plucked at a share of its length; the damping says how much sooner its overtones die.</summary>
    public static StruckInstrument Plucked(double contact, double decay, double position, double tilt, double damping) =>
        new(contact, decay, [.. Enumerable.Range(1, 18).Select(n => new Mode(
            // Stiffness stretches the overtones a little.
            Ratio: n * Math.Sqrt(1 + 0.00008 * (n * n - 1)),
            Amplitude: Math.Sin(Math.PI * n * position) / Math.Pow(n, tilt),
            Life: 1 / (1 + damping * (n - 1))))]);

    /// <summary>Adds a twin, some cents away, to each low mode, so that the note beats slowly as real ones do.</summary>
    public StruckInstrument Doubled(double cents, double share)
    {
        var twins = Modes.Take(4).Select(mode => new Mode(mode.Ratio * Dsp.Cents(cents), mode.Amplitude * share, mode.Life));
        return this with { Modes = [.. Modes, .. twins] };
    }

    public float[] Play(Tone tone, Random random)
    {
        var decay = Decay * tone.Ring * Math.Pow(440 / tone.Pitch.From, 0.4);
        var samples = new float[Dsp.Frames(decay * Modes.Max(mode => mode.Life))];
        foreach (var mode in Modes.Where(mode => mode.Ratio * tone.Pitch.From < HighestMode))
        {
            // No two strokes land on quite the same spot.
            var colour = Math.Pow(tone.Force * random.Between(0.85, 1.15), Math.Log2(Math.Max(mode.Ratio, 1)) * 0.6);
            AddMode(samples.AsSpan(0, Dsp.Frames(decay * mode.Life)), mode.Ratio * tone.Pitch.From, mode.Amplitude * colour);
        }

        Dsp.FadeIn(samples, Dsp.Frames(Contact / tone.Force));
        Dsp.FadeOut(samples, samples.Length / 8);
        return samples;
    }

    /// <summary>A sine that falls by 60 dB over the span, by the two-pole recurrence.</summary>
    private static void AddMode(Span<float> samples, double frequency, double amplitude)
    {
        var radius = Math.Pow(0.001, 1.0 / samples.Length);
        var angle = Math.Tau * frequency / Dsp.Rate;
        var (a, b) = (2 * radius * Math.Cos(angle), radius * radius);
        var (current, next) = (0.0, amplitude * radius * Math.Sin(angle));
        foreach (ref var sample in samples)
        {
            sample += (float)current;
            (current, next) = (next, a * next - b * current);
        }
    }
}

/// <summary>One way in which a body rings. Its frequency and its life are given as multiples of the note's.</summary>
internal readonly record struct Mode(double Ratio, double Amplitude, double Life);
