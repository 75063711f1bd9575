namespace Varnel.Tessalune;

/// <summary>A line that slides in to show short messages, one at a time and in order.</summary>
public sealed class News : Singleton<News>
{
    private const float SlideDuration = 0.5f;

    // A long message, such as the reason a file could not be written, is set smaller to fit the line, down to this size.
    private const float SmallestTextSize = 11;

    internal Label? m_TextRef;
    internal float m_NewsDuration = 2;

    private readonly Queue<string> m_LogsQueue = [];
    private Sequence? m_Sequence;
    private float? m_TextSize;

    public bool IsBusy { get; private set; }

    public static void Log(string text)
    {
        Instance.m_LogsQueue.Enqueue(text);
        Instance.DrawNext();
    }

    protected override void OnStart()
    {
        if (!IsBusy)
        {
            Rectangle.AnchoredPosition = Vector2.Zero;
            m_TextRef?.Text = "";
        }
    }

    private void DrawNext()
    {
        if (IsBusy || !m_LogsQueue.TryDequeue(out var message))
        {
            return;
        }

        Engine.Log.Info(message);
        if (m_TextRef is null)
        {
            return;
        }

        IsBusy = true;
        m_TextRef.Text = message;
        m_TextSize ??= m_TextRef.FontSize;
        m_TextRef.ShrinkToFit(m_TextSize.Value, SmallestTextSize);
        RestartSequence(ref m_Sequence)
            .Append(Rectangle.TweenAnchoredPosition(new Vector2(0, Rectangle.Rect.Height), SlideDuration))
            .AppendInterval(m_NewsDuration)
            .Append(Rectangle.TweenAnchoredPosition(Vector2.Zero, SlideDuration))
            .OnComplete(() =>
            {
                m_TextRef.Text = "";
                IsBusy = false;
                DrawNext();
            });
    }
}
