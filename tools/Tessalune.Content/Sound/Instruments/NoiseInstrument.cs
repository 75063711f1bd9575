namespace Varnel.Content.Sound;

/// <summary>Wind, breath or grit: a band of noise round the note's pitch. A greater <paramref name="Q"/> is narrower.</summary>
internal sealed record NoiseInstrument(Envelope Envelope, double Q) : IInstrument
{
    private const int Block = 64;

    /// <summary>The middle of the band, as a multiple of the pitch.</summary>
    public double Ratio { get; init; } = 1;

    /// <summary>The share of samples that are not silent; a small one crackles.</summary>
    public double Density { get; init; } = 1;

    public float[] Play(Tone tone, Random random)
    {
        var samples = new float[Envelope.Frames(tone)];
        foreach (ref var sample in samples.AsSpan())
        {
            var draw = random.NextDouble();
            sample = draw < Density ? (float)(2 * draw / Density - 1) : 0;
        }

        // Once alone would leave a hiss above the band.
        BandPass(samples, tone);
        BandPass(samples, tone);
        Envelope.Shape(samples, tone);
        return samples;
    }

    /// <summary>A state-variable filter, which stays stable while its frequency moves.</summary>
    private void BandPass(float[] samples, Tone tone)
    {
        double bandState = 0, lowState = 0;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var frequency = Math.Min(Ratio * tone.Pitch.At(start / (tone.Seconds * Dsp.Rate)), Dsp.Rate / 4);
            var g = Math.Tan(Math.PI * frequency / Dsp.Rate);
            var scale = 1 / (1 + g * (g + 1 / Q));
            foreach (ref var sample in samples.AsSpan(start, Math.Min(Block, samples.Length - start)))
            {
                var band = scale * (bandState + g * (sample - lowState));
                bandState = 2 * band - bandState;
                lowState += 2 * g * band;
                sample = (float)band;
            }
        }
    }
}
