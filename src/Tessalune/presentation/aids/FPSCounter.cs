namespace Varnel.Tessalune.Utilities;

/// <summary>Shows the frame rate of the last few seconds in the label on its object, with vertical sync held off.</summary>
public sealed class FPSCounter : Component
{
    internal int m_HistoryCount = 5;

    private readonly Queue<int> m_FPSHistory = [];
    private float m_Timer;
    private float m_LastFrameTime;
    private int m_CurrentFrames;

    private Label FPSTextRef => field ??= Require<Label>();

    protected override void OnWake() => LiftFrameLimits();

    protected override void OnEnable() => m_LastFrameTime = Time.RealTime;

    protected override void OnUpdate()
    {
        LiftFrameLimits();

        // Game time cuts long frames short, which would hide the lowest rates.
        (var elapsed, m_LastFrameTime) = (Time.RealTime - m_LastFrameTime, Time.RealTime);
        if (m_Timer < 1)
        {
            m_Timer += elapsed;
            m_CurrentFrames++;
            return;
        }

        RegisterScore(m_CurrentFrames);
        SetTextValue(CalculateAverageFPS());
        m_Timer--;
        m_CurrentFrames = 0;
    }

    private static void LiftFrameLimits() => (Application.TargetFrameRate, Application.VSyncCount) = (-1, 0);

    private void RegisterScore(int fps)
    {
        m_FPSHistory.Enqueue(fps);
        if (m_FPSHistory.Count > m_HistoryCount)
        {
            m_FPSHistory.Dequeue();
        }
    }

    private float CalculateAverageFPS() => m_FPSHistory.Count == 0 ? 0 : (float)m_FPSHistory.Average();

    private void SetTextValue(float fps)
    {
        FPSTextRef.Text = $"FPS: {fps}";
        FPSTextRef.Color = fps < 10 ? Color.Red : fps < 30 ? Color.Yellow : Color.Green;
    }
}
