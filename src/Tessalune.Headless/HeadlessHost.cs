using System.Collections.Concurrent;

namespace Varnel.Engine.Headless;

/// <summary>
/// Runs the engine without a window, on a hand-stepped clock, the same way every time, and records what comes out.
/// </summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    // Archives never change, so every game in the process shares them.
    private static readonly ConcurrentDictionary<string, byte[]> s_Files = [];
    private static readonly ConcurrentDictionary<byte[], ContentArchive> s_Archives = [];

    private readonly bool m_OwnsDataFolder;
    private readonly DataFolder m_Data;
    private readonly List<string> m_Exceptions = [];

    /// <param name="dataFolder">Left out, a temporary folder that goes with the host.</param>
    public HeadlessHost(int width = 1280, int height = 720, string? dataFolder = null, int seed = 1)
    {
        m_OwnsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("tessalune-").FullName;
        m_Data = new DataFolder(DataFolder);
        RandomSeed = seed;
        Runtime = new Runtime(this, width, height);
    }

    /// <summary>With <see cref="FrameEnded"/>, brackets the game's own work, for whoever wants to measure it.</summary>
    public event Action? FrameStarting;

    public event Action? FrameEnded;

    public Runtime Runtime { get; }
    public string DataFolder { get; }

    DataFolder IHost.DataFolder => m_Data;
    public string ContentFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "Content");
    public int RandomSeed { get; }
    public DateTime UtcNow { get; set; } = new(2030, 1, 7, 12, 0, 0, DateTimeKind.Utc);
    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow, DateTimeKind.Local);
    public string Clipboard { get; set; } = "";

    public List<(LogLevel Level, string Message)> Log { get; } = [];

    /// <summary>Everything logged as a warning or worse.</summary>
    public IEnumerable<string> Warnings => Log.Where(entry => entry.Level != LogLevel.Info).Select(entry => entry.Message);

    /// <summary>The names of the clips started, oldest first.</summary>
    public List<string> Sounds { get; } = [];

    public List<AnalyticsEvent> Analytics { get; } = [];
    public List<(int GamepadId, float Low, float High)> Rumbles { get; } = [];

    /// <summary>Set once the game has asked to end.</summary>
    public (int Status, string? Message)? Exit { get; private set; }

    /// <summary>The last frame drawn; it holds until the next step.</summary>
    public DrawList Frame { get; private set; } = new();

    /// <summary>Runs frames. An exception that the engine caught in one of them is thrown here.</summary>
    public void Step(int frames = 1, double seconds = FrameSeconds)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            UtcNow += TimeSpan.FromSeconds(seconds);
            FrameStarting?.Invoke();
            Runtime.Step(seconds);
            FrameEnded?.Invoke();
            ThrowIfFailed();
        }
    }

    public void RunFor(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds, and throws when that takes longer than the limit in game time.</summary>
    public void RunUntil(
        Func<bool> condition,
        double limitSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var waited = 0.0; !condition(); waited += FrameSeconds)
        {
            if (waited > limitSeconds)
            {
                throw new TimeoutException($"Not so after {limitSeconds} s of play: {description}");
            }

            Step();
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (m_OwnsDataFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }

        ThrowIfFailed();
    }

    Task<byte[]> IHost.ReadResource(string name) =>
        AtOnce(() => s_Files.GetOrAdd(Path.Combine(ContentFolder, name + ".archive"), File.ReadAllBytes));

    Task<ContentArchive> IHost.OpenArchive(string name, byte[] bytes) =>
        AtOnce(() => s_Archives.GetOrAdd(bytes, _ => ContentArchive.Open(name, bytes)));

    void IHost.Render(DrawList frame) => Frame = frame;

    Voice? IHost.Play(AudioClip clip, bool loop, float volume)
    {
        Sounds.Add(clip.Name);
        return null;
    }

    void IHost.Rumble(int gamepadId, float low, float high) => Rumbles.Add((gamepadId, low, high));

    void IHost.SetTextInput(bool enabled)
    {
    }

    void IHost.WriteLog(LogLevel level, string message)
    {
        Log.Add((level, message));
        if (level == LogLevel.Exception)
        {
            m_Exceptions.Add(message);
        }
    }

    void IHost.SendAnalytics(AnalyticsEvent analyticsEvent) => Analytics.Add(analyticsEvent);

    void IHost.Quit(int status, string? message) => Exit ??= (status, message);

    private static Task<T> AtOnce<T>(Func<T> work)
    {
        var task = new Task<T>(work);
        task.RunSynchronously(TaskScheduler.Default);
        return task;
    }

    private void ThrowIfFailed()
    {
        if (m_Exceptions.Count > 0)
        {
            var report = string.Join(Environment.NewLine, m_Exceptions);
            m_Exceptions.Clear();
            throw new InvalidOperationException("The game threw: " + report);
        }
    }
}
