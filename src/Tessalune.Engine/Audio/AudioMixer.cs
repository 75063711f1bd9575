namespace Varnel.Engine;

/// <summary>Sums the playing voices into the audio device's buffer.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;

    private const int ChannelCount = 32;

    /// <summary>Starts within 25 ms are heard as one sound.</summary>
    private const int FusionFrames = SampleRate / 40;

    // Only Play fills a channel and only Mix empties it, so the two threads need no lock.
    private readonly Voice?[] _channels = new Voice?[ChannelCount];
    private readonly ClipReader?[] _readers = new ClipReader?[ChannelCount];
    private readonly Limiter _limiter = new();

    /// <summary>
    /// Starts a clip; call it from one thread. The voice stays silent when every channel is taken, or when the same sound
    /// has only just started: a linked group or a restart asks for dozens in one frame, which would add up to a blast.
    /// </summary>
    public Voice Play(AudioClip clip, bool loop, float volume)
    {
        var voice = new Voice(clip, loop, volume);
        int channel = Array.IndexOf(_channels, null);
        if (channel >= 0 && (loop || !HasJustStarted(clip)))
        {
            Volatile.Write(ref _channels[channel], voice);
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
            if (Volatile.Read(ref _channels[i]) is { } voice && !voice.MixInto(stereo, _readers[i] ??= new ClipReader()))
            {
                Volatile.Write(ref _channels[i], null);
            }
        }

        _limiter.Process(stereo);
    }

    private bool HasJustStarted(AudioClip clip)
    {
        foreach (Voice? voice in _channels)
        {
            if (voice is { Loop: false, IsStopped: false, Volume: > 0, Position: < FusionFrames } && voice.Clip.IsSameSound(clip))
            {
                return true;
            }
        }

        return false;
    }
}
