/*
 * Parses a heading's settings up front and hands them out by key. Read removes what it returns, so
 * whatever is left was never asked for. RefuseUnread must therefore follow the last Read, or it
 * would reject valid settings.
 */
namespace Varnel.Content.Sound;

/// <summary>The line that opens a piece or a part: a keyword, a name, and settings of the form key=number.</summary>
internal sealed class Heading
{
    private readonly ScoreLine m_Line;
    private readonly Dictionary<string, double> m_Unread = [];

    public Heading(ScoreLine line)
    {
        m_Line = line;
        // A second word with "=" is a setting, which means that the name was left out.
        Name = line.Words is [_, var name, ..] && !name.Contains('=') ? name : throw line.Error("The name is missing.");
        foreach (var word in line.Words[2..])
        {
            if (word.Split('=') is not [var key, var text] || !double.TryParse(text, out var value)
                || !m_Unread.TryAdd(key, value))
            {
                throw line.Error($"\"{word}\" is not a setting, or is given twice.");
            }
        }
    }

    public string Name { get; }

    public double Read(string key, double fallback, double min, double max)
    {
        var value = m_Unread.Remove(key, out var given) ? given : fallback;
        // Written as what must hold, so that NaN is refused too.
        return value >= min && value <= max ? value : throw m_Line.Error($"\"{key}\" must be from {min} to {max}.");
    }

    public void RefuseUnread()
    {
        if (m_Unread.Count > 0)
        {
            throw m_Line.Error($"There is no setting \"{m_Unread.Keys.First()}\" here.");
        }
    }
}
