namespace Varnel.Tessalune;

/// <summary>A line that slides in to show short messages, one at a time and in order.</summary>
public sealed class News : Singleton<News>
{
    private const float SlideDuration = 0.5f;

    internal Label? m_TextRef;
    internal float m_NewsDuration = 2;

    private readonly Queue<string> m_LogsQueue = [];
    private Sequence? m_Sequence;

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
