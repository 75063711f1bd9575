/*
 * Runs a loading screen in which the per-frame update and one coroutine work side by side. The
 * first OnUpdate starts Load, which reads three archives at the same time, opens and mounts them
 * one after another, then loads the main scene with its activation held back. The two meet in
 * m_FadeOutProgress: Load sets it to FadeStart, OnUpdate counts it down and derives the alpha from
 * it, and Load lets the scene activate once it has reached zero. A read or an opening that fails
 * goes to FailOn and ends the routine there, before any fade.
 */
namespace Varnel.Tessalune.UI;

/// <summary>Opens the archives behind a logo and a row of dots, then fades out and hands over to the main scene.</summary>
public sealed class LoadingSceneController : Component
{
    public const string MainSceneName = "Vorizezova3R";

    /// <summary>
    /// Any value above FadeStart means that no fade is running; clamped to 1, it draws the logo
    /// fully opaque.
    /// </summary>
    private const float StillLoading = 3;
    private const float FadeStart = 1.1f;
    private const float FadeSpeed = 1.5f;
    private const float SmallestFadeStep = 0.05f;
    private const float DotAlpha = 0.5f;
    private const float SceneReady = 0.9f;

    private static readonly Wait s_Poll = Wait.Seconds(0.03f);

    private Image m_LogoImage = null!;
    private float m_StartTime;
    private bool m_LoadingInProgress;
    private string m_Log = "";
    private float m_FadeOutProgress = StillLoading;
    private int m_NextDot;

    /// <summary>Carries a label for the elapsed time, if that is to be shown.</summary>
    internal SceneObject? TextToControl { get; set; }

    /// <summary>Carries a label for the timing log, if that is to be shown.</summary>
    internal SceneObject? LogToControl { get; set; }

    internal SceneObject LogoImageToControl { get; set; } = null!;
    internal List<SceneObject> Dots { get; } = [];

    /// <summary>Ends the game, which cannot go on without the archive, and tells the player which one it is.</summary>
    internal static void FailOn(string archive, Exception error)
    {
        var fault = error switch
        {
            InvalidDataException => "is damaged",
            FileNotFoundException or DirectoryNotFoundException => "is missing",
            _ => $"cannot be read ({error.Message})",
        };
        Application.Fail($"The file Content/{archive}{ArchiveFormat.Extension} {fault}. Please install the game again.");
    }

    protected override void OnStart()
    {
        m_StartTime = Time.RealTime;
        m_FadeOutProgress = StillLoading;
        m_LogoImage = LogoImageToControl.Require<Image>();
        Dots.ForEach(dot => dot.Require<Image>().Enabled = false);
    }

    protected override void OnUpdate()
    {
        if (m_FadeOutProgress <= FadeStart)
        {
            // The smallest step bounds the fade to about 22 frames, as 1.1 / 0.05 = 22. It
            // outweighs the 1.5 per second whenever a frame is shorter than 1/30 s. The logo stays
            // opaque until the value drops below 1.
            m_FadeOutProgress -= Math.Max(Time.DeltaTime * FadeSpeed, SmallestFadeStep);
        }

        var alpha = Math.Clamp(m_FadeOutProgress, 0, 1);
        m_LogoImage.Color = Color.White.WithAlpha(alpha);
        foreach (var dot in Dots)
        {
            dot.Require<Image>().Color = Color.White.WithAlpha(alpha * DotAlpha);
        }

        TextToControl?.GetComponent<Label>()?.Text = $"Loading... {Time.RealTime - m_StartTime:0.00s}";
        LogToControl?.GetComponent<Label>()?.Text = m_Log;
        if (!m_LoadingInProgress)
        {
            m_LoadingInProgress = true;
            StartRoutine(Load());
        }
    }

    private IEnumerator<Wait> Load()
    {
        var since = Time.RealTime;
        var scene = new Resource("mainscene", "Scene: ", "Bundle - scene: ");
        var content = new Resource("maincontent", "Content: ", "Bundle - content: ");
        var content2 = new Resource("maincontent2", "Content2: ", "Bundle - content2: ");
        Resource[] resources = [content, content2, scene];
        // A failed read counts as completed too, so it ends this wait and is reported when its
        // archive is opened.
        while (!resources.All(resource => resource.Read.IsCompleted))
        {
            yield return s_Poll;
            foreach (var resource in resources.Where(resource => resource.Read.IsCompleted && resource.Duration < 0))
            {
                resource.Duration = Time.RealTime - since;
                LightDot();
            }
        }

        m_Log += string.Concat(resources.Select(resource => $"{resource.ReadLabel}{resource.Duration}\n"));
        since = Time.RealTime;
        LightDot();

        foreach (var resource in resources)
        {
            var opening = resource.Open();
            while (!opening.IsCompleted)
            {
                yield return s_Poll;
            }

            if (opening.Exception is { } failure)
            {
                // GetBaseException unwraps the task's AggregateException, whose own type would
                // match none of the named cases in FailOn.
                FailOn(resource.Name, failure.GetBaseException());
                yield break;
            }

            Assets.Mount(opening.Result);
            LightDot();
            // The clock is not reset between archives, so the times add up: openings of 0.2 s and
            // 0.3 s are logged as about 0.2 and 0.5.
            m_Log += $"{resource.OpenLabel}{Time.RealTime - since}\n";
        }

        var request = Scenes.Load(MainSceneName);
        request.AllowActivation = false;
        while (request.Progress < SceneReady)
        {
            yield return s_Poll;
        }

        m_FadeOutProgress = FadeStart;
        LightDot();
        while (m_FadeOutProgress > 0)
        {
            yield return s_Poll;
        }

        request.AllowActivation = true;
        Log.Info("Executed");
    }

    /// <summary>
    /// Load calls this up to eight times: for three reads, once after them, for three mounts and
    /// for the scene. The index is not checked, so Dots needs that many entries.
    /// </summary>
    private void LightDot() => Dots[m_NextDot++].Require<Image>().Enabled = true;

    /// <summary>An archive's file, whose reading starts at once, and its labels in the timing log.</summary>
    private sealed record Resource(string Name, string ReadLabel, string OpenLabel)
    {
        public Task<byte[]> Read { get; } = Assets.ReadResourceAsync(Name);

        /// <summary>How long the reading took; -1 until it is seen to be done.</summary>
        public float Duration { get; set; } = -1;

        /// <summary>
        /// Hands a read error on as a failed task, so that Load checks one place for both kinds of
        /// failure. Call it only once Read has completed, since Result would block until then.
        /// </summary>
        public Task<ContentArchive> Open() => Read.Exception is { } failure
            ? Task.FromException<ContentArchive>(failure.GetBaseException())
            : Assets.OpenArchiveAsync(Name, Read.Result);
    }
}
