namespace Varnel.Engine;

/// <summary>One playing of a clip. The game steers it while the audio thread mixes it.</summary>
public sealed class Voice
{
    /// <summary>The gain crosses its whole range in 20 ms: quick, but no click.</summary>
    private const float GainStep = 50f / AudioMixer.SampleRate;

    private volatile float m_Volume;
    private volatile bool m_IsStopped;
    private volatile int m_Position;
    private float m_Gain;

    internal Voice(AudioClip clip, bool loop, float volume)
    {
        Clip = clip;
        Loop = loop;
        Volume = volume;
        // A loop does not begin with silence, so it has to be faded in.
        m_Gain = loop ? 0 : Volume;
    }

    /// <summary>From 0 to 1. At 0 the voice keeps its place in the clip without being decoded.</summary>
    public float Volume
    {
        get => m_Volume;
        set => m_Volume = value > 0 ? Math.Min(value, 1) : 0;
    }

    internal AudioClip Clip { get; }
    internal bool Loop { get; }
    internal int Position => m_Position;
    internal bool IsStopped => m_IsStopped;

    /// <summary>Fades the voice out for good.</summary>
    public void Stop() => m_IsStopped = true;

    /// <summary>Adds the voice's next frames to a buffer, and tells whether more are to come.</summary>
    internal bool MixInto(Span<float> stereo, ClipReader reader)
    {
        bool isStopped = m_IsStopped;
        float target = isStopped ? 0 : m_Volume;
        int position = m_Position;
        while (!stereo.IsEmpty && position < Clip.Frames)
        {
            int frames = Math.Min(stereo.Length / 2, AudioClip.PacketFrames - position % AudioClip.PacketFrames);
            if (m_Gain > 0 || target > 0)
            {
                Add(reader.Read(Clip, position, Loop), stereo[..(frames * 2)], target);
            }

            stereo = stereo[(frames * 2)..];
            position = Loop ? (position + frames) % Clip.Frames : position + frames;
        }

        m_Position = position;
        return position < Clip.Frames && !(isStopped && m_Gain == 0);
    }

    private void Add(ReadOnlySpan<short> source, Span<float> stereo, float target)
    {
        for (int i = 0; i < stereo.Length; i += 2)
        {
            m_Gain = Math.Clamp(target, m_Gain - GainStep, m_Gain + GainStep);
            float scale = m_Gain / -short.MinValue;
            stereo[i] += source[i] * scale;
            stereo[i + 1] += source[i + 1] * scale;
        }
    }
}
