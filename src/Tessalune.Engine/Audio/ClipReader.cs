using Concentus;

namespace Varnel.Engine;

/// <summary>Decodes one clip at a time, a packet at a time, from any position.</summary>
internal sealed class ClipReader
{
    private readonly short[] m_Samples = new short[AudioClip.PacketFrames * 2];
    private readonly IOpusDecoder m_Decoder;
    private AudioClip? m_Clip;
    private int m_Packet;

    public ClipReader()
    {
        OpusCodecFactory.AttemptToUseNativeLibrary = false;
        m_Decoder = OpusCodecFactory.CreateDecoder(AudioMixer.SampleRate, 2);
    }

    /// <summary>The stereo samples from a frame to the end of its packet.</summary>
    public ReadOnlySpan<short> Read(AudioClip clip, int frame, bool loop)
    {
        (int packet, int offset) = Math.DivRem(frame, AudioClip.PacketFrames);
        if (clip != m_Clip || packet != m_Packet)
        {
            int previous = packet == 0 && loop ? clip.PacketCount - 1 : packet - 1;
            if (clip != m_Clip || previous != m_Packet)
            {
                Seek(clip, previous);
            }

            Decode(clip, packet);
        }

        return m_Samples.AsSpan(offset * 2);
    }

    /// <summary>A packet overlaps the one before it, which therefore has to be decoded too.</summary>
    private void Seek(AudioClip clip, int previous)
    {
        m_Decoder.ResetState();
        if (previous >= 0)
        {
            Decode(clip, previous);
        }
    }

    private void Decode(AudioClip clip, int packet)
    {
        m_Clip = clip;
        m_Packet = packet;
        try
        {
            m_Decoder.Decode(clip.Packet(packet), m_Samples, AudioClip.PacketFrames);
        }
        catch (Exception e) when (e is OpusException or ArgumentException)
        {
            // An exception on the device's thread would end the game; a damaged packet is only worth a gap.
            Array.Clear(m_Samples);
        }
    }
}
