using System.Buffers.Binary;

namespace Varnel.Engine;

/// <summary>A stereo sound, kept as the Opus packets that the content build wrote. Immutable.</summary>
/// <remarks>The data is the signature, a 32-bit packet count, then each packet behind its 16-bit size; little-endian.</remarks>
public sealed class AudioClip
{
    /// <summary>Stereo frames in a packet: 20 ms.</summary>
    public const int PacketFrames = 960;

    private const int HeaderSize = 8;

    private readonly ReadOnlyMemory<byte> m_Data;
    private readonly Range[] m_Packets;

    private AudioClip(string name, ReadOnlyMemory<byte> data, Range[] packets)
    {
        Name = name;
        m_Data = data;
        m_Packets = packets;
    }

    public static ReadOnlySpan<byte> Signature => "TOP1"u8;

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / AudioMixer.SampleRate;

    internal int PacketCount => m_Packets.Length;
    internal int Frames => PacketCount * PacketFrames;

    /// <summary>Only finds the packets; samples are decoded as they are played.</summary>
    /// <exception cref="InvalidDataException">The data is not a whole clip.</exception>
    public static AudioClip Decode(string name, ReadOnlyMemory<byte> data)
    {
        bool isClip = data.Length >= HeaderSize && data.Span.StartsWith(Signature);
        int count = isClip ? BinaryPrimitives.ReadInt32LittleEndian(data.Span[Signature.Length..]) : 0;
        if (count <= 0 || count > data.Length / sizeof(ushort))
        {
            throw Damaged();
        }

        var packets = new Range[count];
        int end = HeaderSize;
        for (int i = 0; i < count; i++)
        {
            int start = end + sizeof(ushort);
            if (start > data.Length)
            {
                throw Damaged();
            }

            end = start + BinaryPrimitives.ReadUInt16LittleEndian(data.Span[end..]);
            packets[i] = start..end;
        }

        return end == data.Length ? new AudioClip(name, data, packets) : throw Damaged();

        InvalidDataException Damaged() => new($"The sound \"{name}\" is damaged.");
    }

    public override string ToString() => Name;

    internal ReadOnlySpan<byte> Packet(int index) => m_Data.Span[m_Packets[index]];

    /// <summary>The clips of one folder are takes of one sound.</summary>
    internal bool IsSameSound(AudioClip other) => this == other || (!Folder.IsEmpty && Folder.SequenceEqual(other.Folder));

    private ReadOnlySpan<char> Folder => Name.AsSpan(0, Name.LastIndexOf('/') + 1);
}
