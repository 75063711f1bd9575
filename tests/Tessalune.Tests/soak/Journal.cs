namespace Varnel.Tessalune.Tests.Soaking;

/// <summary>The last things done and seen, by frame, for the report of a failure.</summary>
internal sealed class Journal
{
    private const int Length = 120;

    private readonly Queue<string> m_Lines = [];

    public int Frames { get; private set; }

    public void CountFrame() => Frames++;

    public void Note(string text)
    {
        m_Lines.Enqueue($"{Frames,6} {text}");
        if (m_Lines.Count > Length)
        {
            m_Lines.Dequeue();
        }
    }

    public override string ToString() => string.Join('\n', m_Lines);
}
