namespace Varnel.Content.Sound;

/// <summary>The rise and fall of a held note, in seconds. <paramref name="Decay"/> is a fall of 60 dB, even while held.</summary>
internal sealed record Envelope(double Attack, double Release, double Decay = double.PositiveInfinity)
{
    public int Frames(Tone tone) => Dsp.Frames(Math.Min(tone.Seconds, Decay * tone.Ring) + Release * tone.Ring);

    public void Shape(Span<float> samples, Tone tone)
    {
        if (double.IsFinite(Decay))
        {
            var (gain, fall) = (1.0, Math.Pow(0.001, 1 / (Decay * tone.Ring * Dsp.Rate)));
            foreach (ref var sample in samples)
            {
                sample *= (float)(gain *= fall);
            }
        }

        Dsp.FadeIn(samples, Dsp.Frames(Math.Min(Attack, tone.Seconds * 0.7)));
        Dsp.FadeOut(samples, Dsp.Frames(Release * tone.Ring));
    }
}
