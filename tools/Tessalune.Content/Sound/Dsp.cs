/*
 * Converts decibels, cents and seconds into factors and frames, and adds, fades and measures runs
 * of samples. Add and the fades change the caller's span in place, while the measures only read.
 * Nothing is kept here between calls.
 */
namespace Varnel.Content.Sound;

/// <summary>Units and small operations on runs of samples.</summary>
internal static class Dsp
{
    public const int Rate = AudioMixer.SampleRate;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    public static double Cents(double cents) => Math.Pow(2, cents / 1200);

    public static double Between(this Random random, double low, double high) => low + (high - low) * random.NextDouble();

    /// <summary>
    /// The target must be at least as long as the source. Whole vectors go first, and the second
    /// loop takes the remainder that would not fill one.
    /// </summary>
    public static void Add(Span<float> target, ReadOnlySpan<float> source, double gain)
    {
        var (i, scale) = (0, (float)gain);
        for (; i <= source.Length - Vector<float>.Count; i += Vector<float>.Count)
        {
            (new Vector<float>(target[i..]) + new Vector<float>(source[i..]) * scale).CopyTo(target[i..]);
        }

        for (; i < source.Length; i++)
        {
            target[i] += source[i] * scale;
        }
    }

    /// <summary>
    /// The first sample becomes 0. With 0 frames the loop does not run, so nothing is divided by
    /// zero.
    /// </summary>
    public static void FadeIn(Span<float> samples, int frames)
    {
        for (var i = 0; i < Math.Min(frames, samples.Length); i++)
        {
            samples[i] *= Smooth((float)i / frames);
        }
    }

    public static void FadeOut(Span<float> samples, int frames)
    {
        for (var i = 0; i < Math.Min(frames, samples.Length); i++)
        {
            samples[^(i + 1)] *= Smooth((float)i / frames);
        }
    }

    /// <summary>The root mean square of the loudest tenth of a second, which is roughly how loud a short sound seems.</summary>
    public static double Loudest(ReadOnlySpan<float> samples, int channels = 1)
    {
        // The sum slides along, gaining the newest square and losing the one that leaves. A sound
        // shorter than the window is still divided by the whole window, so it measures quieter.
        var window = Rate / 10 * channels;
        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var leaving = i < window ? 0 : samples[i - window];
            energy += (double)samples[i] * samples[i] - (double)leaving * leaving;
            most = energy > most ? energy : most;
        }

        return Math.Sqrt(most / window);
    }

    public static double Average(ReadOnlySpan<float> samples)
    {
        double energy = 0;
        foreach (var sample in samples)
        {
            energy += sample * sample;
        }

        return Math.Sqrt(energy / samples.Length);
    }

    /// <summary>
    /// Its slope is 0 at both ends, so a fade starts and stops without a corner: 0.25 gives 0.156
    /// and 0.5 gives 0.5.
    /// </summary>
    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
