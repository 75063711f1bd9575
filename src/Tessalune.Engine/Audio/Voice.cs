namespace Varnel.Engine;

/// <summary>One playing of a clip. The game steers it while the audio thread mixes it.</summary>
public sealed class Voice
{
    /// <summary>The gain crosses its whole range in 20 ms: quick, but no click.</summary>
    private const float GainStep = 50f / AudioMixer.SampleRate;

    private volatile float _volume;
    private volatile bool _isStopped;
    private volatile int _position;
    private float _gain;

    internal Voice(AudioClip clip, bool loop, float volume)
    {
        Clip = clip;
        Loop = loop;
        Volume = volume;
        // A loop does not begin with silence, so it has to be faded in.
        _gain = loop ? 0 : Volume;
    }

    /// <summary>From 0 to 1. At 0 the voice keeps its place in the clip without being decoded.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = value > 0 ? Math.Min(value, 1) : 0;
    }

    internal AudioClip Clip { get; }
    internal bool Loop { get; }
    internal int Position => _position;
    internal bool IsStopped => _isStopped;

    /// <summary>Fades the voice out for good.</summary>
    public void Stop() => _isStopped = true;

    /// <summary>Adds the voice's next frames to a buffer, and tells whether more are to come.</summary>
    internal bool MixInto(Span<float> stereo, ClipReader reader)
    {
        bool isStopped = _isStopped;
        float target = isStopped ? 0 : _volume;
        int position = _position;
        while (!stereo.IsEmpty && position < Clip.Frames)
        {
            int frames = Math.Min(stereo.Length / 2, AudioClip.PacketFrames - position % AudioClip.PacketFrames);
            if (_gain > 0 || target > 0)
            {
                Add(reader.Read(Clip, position, Loop), stereo[..(frames * 2)], target);
            }

            stereo = stereo[(frames * 2)..];
            position = Loop ? (position + frames) % Clip.Frames : position + frames;
        }

        _position = position;
        return position < Clip.Frames && !(isStopped && _gain == 0);
    }

    private void Add(ReadOnlySpan<short> source, Span<float> stereo, float target)
    {
        for (int i = 0; i < stereo.Length; i += 2)
        {
            _gain = Math.Clamp(target, _gain - GainStep, _gain + GainStep);
            float scale = _gain / -short.MinValue;
            stereo[i] += source[i] * scale;
            stereo[i + 1] += source[i + 1] * scale;
        }
    }
}
