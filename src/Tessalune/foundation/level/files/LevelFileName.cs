using System.Text;
using System.Text.RegularExpressions;

namespace Varnel.Tessalune.Level;

/// <summary>Names the file of a created level after its title, safely on every system.</summary>
internal static partial class LevelFileName
{
    // File systems allow 255 bytes, and the id, the extension and a temporary suffix must fit as well.
    private const int MaxTitleBytes = 160;
    private const string Forbidden = "/\\:*?\"<>|";

    private static readonly HashSet<string> s_Devices = new(
        ["CON", "PRN", "AUX", "NUL", .. Enumerable.Range(0, 10).SelectMany(n => new[] { $"COM{n}", $"LPT{n}" })],
        StringComparer.OrdinalIgnoreCase);

    /// <summary>Whether a file's name, with its extension, is one that <see cref="For"/> gives.</summary>
    public static bool IsOwn(string fileName) => OwnName().IsMatch(fileName);

    /// <summary>The title, "#" and the id, with no extension.</summary>
    public static string For(string title, int id)
    {
        var name = new StringBuilder();
        var bytes = 0;
        foreach (var letter in title.EnumerateRunes())
        {
            bytes += letter.Utf8SequenceLength;
            if (bytes > MaxTitleBytes)
            {
                break;
            }

            var isUnsafe = Rune.IsControl(letter) || (letter.IsAscii && Forbidden.Contains((char)letter.Value));
            name.Append(isUnsafe ? "_" : letter.ToString());
        }

        // A leading dot hides a file, and on Windows "nul.anything" is a device.
        var text = $"{name}#{id}";
        return text.StartsWith('.') || s_Devices.Contains(text.Split('.')[0].TrimEnd()) ? "_" + text : text;
    }

    [GeneratedRegex(@"#-?[0-9]+\.json\z", RegexOptions.CultureInvariant)]
    private static partial Regex OwnName();
}
