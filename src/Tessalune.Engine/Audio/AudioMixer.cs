namespace Varnel.Engine;

/// <summary>Sums the playing voices into the audio device's buffer.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;

    private const int ChannelCount = 32;

    /// <summary>Starts within 25 ms are heard as one sound.</summary>
    private const int FusionFrames = SampleRate / 40;

    // Only Play fills a channel and only Mix empties it, so the two threads need no lock.
    private readonly Voice?[] m_Channels = new Voice?[ChannelCount];
    private readonly ClipReader?[] m_Readers = new ClipReader?[ChannelCount];
    private readonly Limiter m_Limiter = new();

    /// <summary>
    /// Starts a clip; call it from one thread. The voice stays silent when every channel is taken, or when the same sound
    /// has only just started: a linked group or a restart asks for dozens in one frame, which would add up to a blast.
    /// </summary>
    public Voice Play(AudioClip clip, bool loop, float volume)
    {
        var voice = new Voice(clip, loop, volume);
        int channel = Array.IndexOf(m_Channels, null);
        if (channel >= 0 && (loop || !HasJustStarted(clip)))
        {
            Volatile.Write(ref m_Channels[channel], voice);
        }

        return voice;
    }

    /// <summary>Overwrites a buffer of left and right pairs with the next of the mix. Runs on the device's thread.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        stereo = stereo[..(stereo.Length / 2 * 2)];
        for (int i = 0; i < ChannelCount; i++)
        {
            if (Volatile.Read(ref m_Channels[i]) is { } voice && !voice.MixInto(stereo, m_Readers[i] ??= new ClipReader()))
            {
                Volatile.Write(ref m_Channels[i], null);
            }
        }

        m_Limiter.Process(stereo);
    }

    private bool HasJustStarted(AudioClip clip)
    {
        foreach (Voice? voice in m_Channels)
        {
            if (voice is { Loop: false, IsStopped: false, Volume: > 0, Position: < FusionFrames } && voice.Clip.IsSameSound(clip))
            {
                return true;
            }
        }

        return false;
    }
}
