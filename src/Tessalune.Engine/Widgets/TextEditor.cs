using System.Globalization;

namespace Varnel.Engine;

/// <summary>A line of text with a caret and a selection, and what the editing keys do to them.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The selection's other end; at the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int MaxLength { get; set; } = int.MaxValue;

    private int From => Math.Min(Caret, Anchor);
    private int To => Math.Max(Caret, Anchor);

    /// <summary>Takes the text as it is given, but no longer than <see cref="MaxLength"/>.</summary>
    public void Reset(string text)
    {
        Text = Cut(text, MaxLength);
        (Caret, Anchor) = (Text.Length, Text.Length);
    }

    /// <summary>The longest start of the text of at most <paramref name="maxLength"/> code units that splits no letter.</summary>
    public static string Cut(string text, int maxLength)
    {
        if (text.Length <= maxLength)
        {
            return text;
        }

        var end = 0;
        while (end < text.Length)
        {
            var next = end + StringInfo.GetNextTextElementLength(text, end);
            if (next > maxLength)
            {
                break;
            }

            end = next;
        }

        return text[..end];
    }

    public void MoveTo(int index, bool select) => (Caret, Anchor) = (index, select ? Anchor : index);

    public void SelectWordAt(int index)
    {
        Caret = Step(index, 1, byWord: true);
        Anchor = Step(Caret, -1, byWord: true);
    }

    /// <summary>The next place where the caret may stand; a letter made of several code units is passed whole.</summary>
    public int Step(int index, int direction, bool byWord = false)
    {
        if (byWord)
        {
            return direction > 0
                ? Text.Length - Text.AsSpan(index).TrimStart().Length + WordLength(Text.AsSpan(index).TrimStart())
                : Text.AsSpan(0, index).TrimEnd().LastIndexOf(' ') + 1;
        }

        return direction > 0
            ? index + StringInfo.GetNextTextElementLength(Text, index)
            : StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < index);

        static int WordLength(ReadOnlySpan<char> rest) => rest.IndexOf(' ') is var space and >= 0 ? space : rest.Length;
    }

    public void Apply(Keystroke stroke, IHost host)
    {
        var direction = stroke.Key is Key.Left or Key.Backspace ? -1 : 1;
        switch (stroke.Key)
        {
            case Key.None:
                Replace(stroke.Text ?? "");
                break;
            case Key.Left or Key.Right:
                var collapses = From < To && !stroke.Shift;
                MoveTo(collapses ? (direction < 0 ? From : To) : Step(Caret, direction, stroke.Control), stroke.Shift);
                break;
            case Key.Home or Key.End:
                MoveTo(stroke.Key == Key.Home ? 0 : Text.Length, stroke.Shift);
                break;
            case Key.Backspace or Key.Delete:
                MoveTo(From < To ? Caret : Step(Caret, direction, stroke.Control), select: true);
                Replace("");
                break;
            case Key.A when stroke.Control:
                (Anchor, Caret) = (0, Text.Length);
                break;
            case Key.C when stroke.Control && From < To:
                host.Clipboard = Text[From..To];
                break;
            case Key.X when stroke.Control && From < To:
                host.Clipboard = Text[From..To];
                Replace("");
                break;
            case Key.V when stroke.Control:
                Replace(host.Clipboard);
                break;
        }
    }

    private void Replace(string typed)
    {
        var added = string.Concat(typed.ReplaceLineEndings(" ").Where(letter => !char.IsControl(letter)));
        var room = Math.Max(MaxLength - (Text.Length - (To - From)), 0);
        added = Cut(added, room);
        Text = Text[..From] + added + Text[To..];
        MoveTo(From + added.Length, select: false);
    }
}
