using Concentus;
using Concentus.Enums;

namespace Varnel.Content.Sound;

/// <summary>Writes the data that <see cref="AudioClip.Decode"/> reads.</summary>
internal static class AudioClipEncoder
{
    private const int PacketSamples = AudioClip.PacketFrames * 2;
    private const int MaxPacketSize = 1275;
    private const int Bitrate = 128_000;
    private const int WarmUpPackets = 8;

    /// <summary>Encodes a sound that plays once, padded with silence to whole packets.</summary>
    public static byte[] EncodeOnce(ReadOnlySpan<float> stereo)
    {
        using IOpusEncoder encoder = CreateEncoder();
        int packets = (stereo.Length + encoder.Lookahead * 2) / PacketSamples + 1;
        float[] padded = new float[packets * PacketSamples];
        stereo.CopyTo(padded);
        return Write(encoder, padded);
    }

    /// <summary>Encodes a loop of whole packets so that its first packet follows its last like any other.</summary>
    public static byte[] EncodeLoop(ReadOnlySpan<float> stereo)
    {
        if (stereo.IsEmpty || stereo.Length % PacketSamples != 0)
        {
            throw new ArgumentException("A loop must fill a whole number of packets.", nameof(stereo));
        }

        // Packets overlap their neighbours, so the encoder hears the end of the loop before it begins.
        using IOpusEncoder encoder = CreateEncoder();
        Write(encoder, stereo[Math.Max(0, stereo.Length - WarmUpPackets * PacketSamples)..]);
        return Write(encoder, stereo);
    }

    private static IOpusEncoder CreateEncoder()
    {
        // The managed codec gives the same bytes whichever native one is installed.
        OpusCodecFactory.AttemptToUseNativeLibrary = false;
        IOpusEncoder encoder =
            OpusCodecFactory.CreateEncoder(AudioMixer.SampleRate, 2, OpusApplication.OPUS_APPLICATION_RESTRICTED_LOWDELAY);
        encoder.Bitrate = Bitrate;
        encoder.Complexity = 4;
        // Our sounds hold next to nothing above 12 kHz; the bits do more good below.
        encoder.MaxBandwidth = OpusBandwidth.OPUS_BANDWIDTH_SUPERWIDEBAND;
        // Packets that stand alone let playback wrap round, or pick up anywhere.
        encoder.PredictionDisabled = true;
        return encoder;
    }

    private static byte[] Write(IOpusEncoder encoder, ReadOnlySpan<float> stereo)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(AudioClip.Signature);
        writer.Write(stereo.Length / PacketSamples);
        Span<byte> packet = stackalloc byte[MaxPacketSize];
        for (int start = 0; start < stereo.Length; start += PacketSamples)
        {
            int size = encoder.Encode(stereo.Slice(start, PacketSamples), AudioClip.PacketFrames, packet, packet.Length);
            writer.Write((ushort)size);
            writer.Write(packet[..size]);
        }

        return stream.ToArray();
    }
}
