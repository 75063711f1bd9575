namespace Varnel.Content.Sound;

/// <summary>A warm hall: diffusers, then eight delay lines that feed one another and lose their highs first.</summary>
internal static class Reverb
{
    private const int Lines = 8;
    private const int LineSize = 1 << 13;
    private const int PreDelay = Dsp.Rate / 60;

    /// <summary>Frames by which each line's length wanders, so that no one note is favoured by the room for long.</summary>
    private const double Wander = 9;

    /// <summary>Shorter than any line, so a block never reads what it writes and can be worked a line at a time.</summary>
    private const int Block = 256;

    private static readonly int[] s_Lengths = [1777, 2179, 2593, 3011, 3499, 4027, 4603, 5281];
    private static readonly int[] s_Diffusers = [229, 173, 613, 449];

    /// <summary>Adds the room's answer to <paramref name="send"/>, which is used up, to the two channels.</summary>
    public static void Add(Span<float> send, float[] left, float[] right, double seconds)
    {
        Darken(send);
        foreach (var length in s_Diffusers)
        {
            Diffuse(send, length);
        }

        // Small rooms have near walls.
        var size = Math.Clamp(seconds / 2.5, 0.3, 1);
        var lines = s_Lengths.Select((length, i) => new Line((int)(length * size), seconds, 0.31 + 0.07 * i)).ToArray();
        // Whatever the decay, the room returns about as much energy as it is sent.
        var gain = Math.Sqrt(1 - lines.Average(line => line.Feedback * line.Feedback)) * 0.5;
        for (var start = 0; start + PreDelay + Block <= send.Length; start += Block)
        {
            for (var i = 0; i < Lines; i++)
            {
                lines[i].Read(start);
                Dsp.Add((i % 2 == 0 ? left : right).AsSpan(start + PreDelay), lines[i].Samples, i % 4 < 2 ? gain : -gain);
            }

            Scatter(lines);
            for (var i = 0; i < Lines; i++)
            {
                Dsp.Add(lines[i].Samples, send.Slice(start, Block), i % 3 == 0 ? -1 : 1);
                lines[i].Write(start);
            }
        }
    }

    /// <summary>Keeps rumble and hiss out of the room.</summary>
    private static void Darken(Span<float> samples)
    {
        double low = 0, rumble = 0;
        foreach (ref var sample in samples)
        {
            low += (sample + Line.Floor - low) * 0.5;
            rumble += (low - rumble) * 0.02;
            sample = (float)(low - rumble);
        }
    }

    /// <summary>An all-pass filter: smears each attack without colouring it.</summary>
    private static void Diffuse(Span<float> samples, int length)
    {
        const float feedback = 0.65f;
        var delay = new float[length];
        var at = 0;
        foreach (ref var sample in samples)
        {
            var delayed = delay[at];
            delay[at] = sample + feedback * delayed + Line.Floor;
            sample = delayed - feedback * delay[at];
            at = at + 1 == length ? 0 : at + 1;
        }
    }

    /// <summary>The Hadamard transform: every line gets an equal share of every other, and no energy is lost.</summary>
    private static void Scatter(Line[] lines)
    {
        var half = MathF.Sqrt(0.5f);
        for (var stride = 1; stride < Lines; stride *= 2)
        {
            for (var i = 0; i < Lines; i++)
            {
                if ((i & stride) != 0)
                {
                    continue;
                }

                var (first, second) = (lines[i].Samples, lines[i + stride].Samples);
                for (var j = 0; j < Block; j += Vector<float>.Count)
                {
                    var (a, b) = (new Vector<float>(first, j), new Vector<float>(second, j));
                    ((a + b) * half).CopyTo(first, j);
                    ((a - b) * half).CopyTo(second, j);
                }
            }
        }
    }

    private sealed class Line(int length, double seconds, double wanderRate)
    {
        /// <summary>Far below hearing; keeps dying values out of the denormal range, where arithmetic is very slow.</summary>
        public const float Floor = 1e-15f;

        private const int Mask = LineSize - 1;
        private readonly float[] m_Delay = new float[LineSize];

        public float Feedback { get; } = (float)Math.Pow(0.001, length / (seconds * Dsp.Rate));
        public float[] Samples { get; } = new float[Block];

        public void Read(int start)
        {
            var (from, to) = (OffsetAt(start), OffsetAt(start + Block));
            var (delay, samples, slope) = (m_Delay, Samples, (to - from) / Block);
            for (var i = 0; i < samples.Length; i++)
            {
                var offset = from + slope * i;
                var whole = float.ConvertToIntegerNative<int>(offset);
                var (at, fraction) = (start + i - length + whole, offset - whole);
                // Reading between samples and averaging with the neighbours in one step; the latter is the air's damping.
                var outer = delay[(at - 1) & Mask] * (1 - fraction) + delay[(at + 2) & Mask] * fraction;
                var inner = delay[at & Mask] * (2 - fraction) + delay[(at + 1) & Mask] * (1 + fraction);
                samples[i] = (outer + inner) * 0.25f * Feedback;
            }
        }

        public void Write(int start) => Samples.CopyTo(m_Delay, start & Mask);

        private float OffsetAt(int frame) => (float)(Wander * (1 + Math.Sin(Math.Tau * wanderRate * frame / Dsp.Rate)));
    }
}
