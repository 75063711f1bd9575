namespace Varnel.Content.Sound;

/// <summary>A pad, bass or pipe: one waveform that sounds for as long as the note is held.</summary>
/// <param name="Harmonics">Their amplitudes, from the fundamental up.</param>
internal sealed record HeldInstrument(Envelope Envelope, double[] Harmonics) : IInstrument
{
    private const int TableBits = 10;
    private const int TableSize = 1 << TableBits;
    private const int FractionBits = 32 - TableBits;

    /// <summary>Frames for which the pitch stands still.</summary>
    private const int Block = 64;

    /// <summary>Cents by which two softer players are sharp and flat of the first; 0 for a soloist.</summary>
    public double Chorus { get; init; }

    /// <summary>Cents of a vibrato that grows during the first second.</summary>
    public double Vibrato { get; init; }

    public float[] Play(Tone tone, Random random)
    {
        var samples = new float[Envelope.Frames(tone)];
        var table = Waveform(tone, random);
        AddPlayer(samples, table, tone, 0, 1, random);
        if (Chorus > 0)
        {
            AddPlayer(samples, table, tone, Chorus * random.Between(0.6, 1.2), 0.4f, random);
            AddPlayer(samples, table, tone, -Chorus * random.Between(0.6, 1.2), 0.4f, random);
        }

        Envelope.Shape(samples, tone);
        return samples;
    }

    private float[] Waveform(Tone tone, Random random)
    {
        var table = new float[TableSize + 1];
        var top = Math.Max(tone.Pitch.From, tone.Pitch.To);
        for (var n = 1; n <= Harmonics.Length && n * top < Dsp.Rate / 2; n++)
        {
            var (amplitude, phase) = (Harmonics[n - 1] * Math.Pow(tone.Force, Math.Log2(n) * 0.5), random.Between(0, Math.Tau));
            for (var i = 0; i < table.Length; i++)
            {
                table[i] += (float)(amplitude * Math.Sin(Math.Tau * n * i / TableSize + phase));
            }
        }

        return table;
    }

    private void AddPlayer(float[] samples, float[] table, Tone tone, double cents, float gain, Random random)
    {
        // A whole turn is 2^32, so the phase wraps by itself.
        var phase = (uint)random.Next() << 1;
        var vibratoRate = Math.Tau * random.Between(4.4, 5.2);
        for (var start = 0; start < samples.Length; start += Block)
        {
            var time = (double)start / Dsp.Rate;
            var bend = Dsp.Cents(cents + Vibrato * Math.Min(time, 1) * Math.Sin(vibratoRate * time));
            var step = (uint)(tone.Pitch.At(time / tone.Seconds) * bend / Dsp.Rate * uint.MaxValue);
            foreach (ref var sample in samples.AsSpan(start, Math.Min(Block, samples.Length - start)))
            {
                var index = phase >> FractionBits;
                var fraction = (int)(phase & ((1 << FractionBits) - 1)) * (1f / (1 << FractionBits));
                sample += gain * (table[index] + (table[index + 1] - table[index]) * fraction);
                phase += step;
            }
        }
    }
}
