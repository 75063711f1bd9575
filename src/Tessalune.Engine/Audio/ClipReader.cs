using Concentus;

namespace Varnel.Engine;

/// <summary>Decodes one clip at a time, a packet at a time, from any position.</summary>
internal sealed class ClipReader
{
    private readonly short[] _samples = new short[AudioClip.PacketFrames * 2];
    private readonly IOpusDecoder _decoder;
    private AudioClip? _clip;
    private int _packet;

    public ClipReader()
    {
        OpusCodecFactory.AttemptToUseNativeLibrary = false;
        _decoder = OpusCodecFactory.CreateDecoder(AudioMixer.SampleRate, 2);
    }

    /// <summary>The stereo samples from a frame to the end of its packet.</summary>
    public ReadOnlySpan<short> Read(AudioClip clip, int frame, bool loop)
    {
        (int packet, int offset) = Math.DivRem(frame, AudioClip.PacketFrames);
        if (clip != _clip || packet != _packet)
        {
            int previous = packet == 0 && loop ? clip.PacketCount - 1 : packet - 1;
            if (clip != _clip || previous != _packet)
            {
                Seek(clip, previous);
            }

            Decode(clip, packet);
        }

        return _samples.AsSpan(offset * 2);
    }

    /// <summary>A packet overlaps the one before it, which therefore has to be decoded too.</summary>
    private void Seek(AudioClip clip, int previous)
    {
        _decoder.ResetState();
        if (previous >= 0)
        {
            Decode(clip, previous);
        }
    }

    private void Decode(AudioClip clip, int packet)
    {
        _clip = clip;
        _packet = packet;
        try
        {
            _decoder.Decode(clip.Packet(packet), _samples, AudioClip.PacketFrames);
        }
        catch (Exception e) when (e is OpusException or ArgumentException)
        {
            // An exception on the device's thread would end the game; a damaged packet is only worth a gap.
            Array.Clear(_samples);
        }
    }
}
