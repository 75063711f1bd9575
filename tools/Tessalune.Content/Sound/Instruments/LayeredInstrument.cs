namespace Varnel.Content.Sound;

/// <summary>An instrument with the noise of its playing, <paramref name="Level"/> dB from it: a thud, a breath.</summary>
internal sealed record LayeredInstrument(IInstrument Body, NoiseInstrument Noise, double Level) : IInstrument
{
    public bool CanGlide => Body.CanGlide;

    public float[] Play(Tone tone, Random random)
    {
        var body = Body.Play(tone, random);
        var noise = Noise.Play(tone, random);
        var gain = Dsp.Gain(Level) * Dsp.Loudest(body) / Dsp.Loudest(noise);
        Array.Resize(ref body, Math.Max(body.Length, noise.Length));
        Dsp.Add(body, noise, gain);
        return body;
    }
}
