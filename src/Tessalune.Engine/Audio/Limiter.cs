/*
 * Scales interleaved left and right samples in place by one shared gain, then bends what still
 * passes the threshold; the peak and gain carry over between calls, so one stream's buffers must
 * come in order.
 */
namespace Varnel.Engine;

/// <summary>Turns a loud mix down smoothly, and rounds off the peaks that come too fast for that.</summary>
internal sealed class Limiter
{
    private const float Threshold = 0.7f;
    private const float Ceiling = 0.98f;
    private const float Attack = 1 / (0.001f * AudioMixer.SampleRate);
    private const float Release = 1 - 1 / (0.2f * AudioMixer.SampleRate);

    private float m_Peak = Threshold;
    private float m_Gain = 1;

    public void Process(Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += 2)
        {
            float level = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            // The floor at Threshold keeps the target gain below at 1 or less, so quiet sound
            // isn't boosted.
            m_Peak = Math.Max(Math.Max(level, Threshold), m_Peak * Release);
            m_Gain += (Threshold / m_Peak - m_Gain) * Attack;
            stereo[i] = Round(stereo[i] * m_Gain);
            stereo[i + 1] = Round(stereo[i + 1] * m_Gain);
        }
    }

    private static float Round(float sample)
    {
        const float knee = Ceiling - Threshold;
        float excess = Math.Abs(sample) - Threshold;
        // A sample of 0.98 exceeds by 0.28, exactly one knee, and gives about 0.7 + 0.28 * 0.76 =
        // 0.91.
        return excess <= 0 ? sample : MathF.CopySign(Threshold + knee * MathF.Tanh(excess / knee), sample);
    }
}
