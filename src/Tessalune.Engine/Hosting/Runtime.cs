using System.Diagnostics.CodeAnalysis;

namespace Varnel.Engine;

/// <summary>
/// One running game. The engine's static classes all reach the runtime of the calling thread,
/// so tests can run several games side by side.
/// </summary>
public sealed class Runtime : IDisposable
{
    // t_ marks a field that each thread holds for itself.
    [ThreadStatic]
    [SuppressMessage("Style", "IDE1006", Justification = "A thread's own field")]
    private static Runtime? t_Current;

    private readonly FrameBuilder m_FrameBuilder = new();

    public Runtime(IHost host, int windowWidth, int windowHeight)
    {
        t_Current = this;
        Host = host;
        Random = new Random(host.RandomSeed);
        Screen.Resize(windowWidth, windowHeight);
        Preferences = new PreferenceFile(host.DataFolder, "preferences.json");
    }

    public static Runtime Current => t_Current ?? throw new InvalidOperationException("No game is running on this thread.");

    public static bool IsRunning => t_Current is not null;

    public InputQueue InputQueue { get; } = new();

    /// <summary>The frame rate the game asks for; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; internal set; } = -1;

    /// <summary>0 when the game asks not to wait for the display.</summary>
    public int VSyncCount { get; internal set; } = 1;

    /// <summary>Why the player's progress doesn't reach the disk now; null while it does.</summary>
    public string? SavesOff => Preferences.SavesOff;

    /// <summary>How much is alive, for finding leaks.</summary>
    public (int Objects, int Tweens, int Routines) Census => (Scene.ObjectCount, Tweens.Count, Routines.Count);

    internal IHost Host { get; }
    internal string StreamingAssetsFolder { get; set; } = "StreamingAssets";
    internal Random Random { get; }
    internal PreferenceFile Preferences { get; }
    internal FrameClock Clock { get; } = new();
    internal ScreenState Screen { get; } = new();
    internal SceneGraph Scene { get; } = new();
    internal SceneLoader SceneLoader { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal TweenScheduler Tweens { get; } = new();
    internal DeviceState Devices { get; } = new();
    internal MeshQueue MeshQueue { get; } = new();
    internal List<VisibilityGroup> VisibilityGroups { get; } = [];
    internal Dictionary<string, object> Assets { get; } = [];

    /// <summary>Runs one frame that comes the given real time after the last.</summary>
    public void Step(double seconds)
    {
        Clock.Advance(seconds);
        SceneLoader.SwitchIfDue(this);
        Devices.BeginFrame(InputQueue);
        Canvas.FitAll(Scene.Index);
        EventSystem.Current?.Dispatch();
        Scene.RunUpdates();
        Routines.ResumeTimed(Clock);
        Tweens.Advance(Clock.Delta);
        Scene.RunLateUpdates();
        Canvas.FitAll(Scene.Index);
        Host.Render(m_FrameBuilder.Build(this));
        Routines.ResumeEndOfFrame();
        Scene.DestroyPending();
    }

    /// <summary>Takes the window's new size in pixels.</summary>
    public void Resize(int windowWidth, int windowHeight) => Screen.Resize(windowWidth, windowHeight);

    public void SetFocused(bool focused)
    {
        if (!focused)
        {
            InputQueue.ReleaseEverything();
        }

        Scene.Broadcast(component => component.OnApplicationFocus(focused));
    }

    public void SetPaused(bool paused) => Scene.Broadcast(component => component.OnApplicationPause(paused));

    public void Dispose()
    {
        if (t_Current == this)
        {
            ClearScene();
            Preferences.Save();
            t_Current = null;
        }
    }

    internal void ClearScene()
    {
        Scene.DestroyAll();
        Tweens.Clear();
    }
}
