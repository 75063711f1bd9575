using System.Text;

namespace Varnel.Engine;

/// <summary>What a data folder does alike for every name: reading a file to its end, and saying much in one line.</summary>
internal static class FileReading
{
    // A line that names ten thousand entries would push what led up to it out of the log.
    private const int NamedInALine = 3;

    private static readonly UTF8Encoding s_StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of UTF-8 bytes, with or without a byte order mark.</summary>
    /// <exception cref="UnfitEntryException">The bytes are not UTF-8: read otherwise, a save would rewrite them.</exception>
    public static string Utf8(byte[] bytes, string name)
    {
        var text = bytes.AsSpan();
        try
        {
            return s_StrictUtf8.GetString(text.StartsWith(Encoding.UTF8.Preamble) ? text[Encoding.UTF8.Preamble.Length..] : text);
        }
        catch (DecoderFallbackException)
        {
            throw new UnfitEntryException("Not UTF-8 text: " + name);
        }
    }

    /// <summary>The file's bytes, read to the end whatever length it said: it may grow meanwhile, or say no length at all.</summary>
    /// <exception cref="UnfitEntryException">It is not a regular file, or holds more than <paramref name="maxBytes"/>.</exception>
    public static byte[] ReadToEnd(OpenFile file, string name, int maxBytes)
    {
        if (file.Kind != EntryKind.Regular)
        {
            throw new UnfitEntryException("Not a regular file: " + name);
        }

        var bytes = new byte[(int)Math.Clamp(file.Length, 0, maxBytes) + 1];
        var length = 0;
        while (true)
        {
            if (length == bytes.Length)
            {
                if (length > maxBytes)
                {
                    throw new UnfitEntryException($"Larger than {maxBytes} bytes: {name}");
                }

                Array.Resize(ref bytes, (int)Math.Min(2L * bytes.Length, maxBytes + 1L));
            }

            var read = RandomAccess.Read(file.Handle, bytes.AsSpan(length), length);
            if (read == 0)
            {
                return bytes[..length];
            }

            length += read;
        }
    }

    /// <summary>One line for any number of entries: how many, and the first few by name.</summary>
    public static void Say(LogLevel level, string what, List<string> names)
    {
        if (names.Count == 0)
        {
            return;
        }

        names.Sort(StringComparer.Ordinal);
        var first = string.Join(", ", names.Take(NamedInALine));
        var line = names.Count == 1 ? $"{what}: {first}"
            : names.Count <= NamedInALine ? $"{what}: {names.Count} entries, {first}"
            : $"{what}: {names.Count} entries, the first {first}";
        (level == LogLevel.Info ? (Action<string>)Log.Info : Log.Warning)(line);
    }
}
