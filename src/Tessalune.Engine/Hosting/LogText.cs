using System.Globalization;
using System.Text;

namespace Varnel.Engine;

/// <summary>The one escape of every line that the game writes to its log and its analytics file.</summary>
public static class LogText
{
    /// <summary>
    /// The text on one line, with each control or format character and each line or paragraph separator written as an
    /// escape, and the backslash doubled: a title or a file name can then neither break a line, nor turn the rest of it
    /// around in a viewer, nor send a terminal its codes, nor pass for an escape. The escapes are JSON's.
    /// </summary>
    public static string Escaped(string text)
    {
        if (!text.Any(letter => letter == '\\' || IsHidden(CharUnicodeInfo.GetUnicodeCategory(letter))))
        {
            return text;
        }

        var escaped = new StringBuilder(text.Length + 16);
        for (var index = 0; index < text.Length; index++)
        {
            var letter = text[index];
            var length = char.IsSurrogatePair(text, index) ? 2 : 1;
            _ = letter switch
            {
                '\\' => escaped.Append(@"\\"),
                '\n' => escaped.Append(@"\n"),
                '\r' => escaped.Append(@"\r"),
                '\t' => escaped.Append(@"\t"),
                _ when IsHidden(CharUnicodeInfo.GetUnicodeCategory(text, index)) => AppendUnits(escaped, text.AsSpan(index, length)),
                _ => escaped.Append(text, index, length),
            };
            index += length - 1;
        }

        return escaped.ToString();
    }

    private static bool IsHidden(UnicodeCategory category) => category is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static StringBuilder AppendUnits(StringBuilder escaped, ReadOnlySpan<char> units)
    {
        foreach (var unit in units)
        {
            escaped.Append($"\\u{(int)unit:x4}");
        }

        return escaped;
    }
}
