/*
 * Drives the path tool's page in a headless host, mostly by clicking its controls by name, and
 * checks what reaches the scene, the preferences and the output folder. The constructor makes that
 * folder inside the host's data folder, starts the page on it and steps three frames, so a test
 * begins with the page running. A scan is spread over frames, so the tests step the host until the
 * tool is no longer busy before they use its result.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Workshop.Tests;

public sealed class PathToolTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly string m_Folder;

    public PathToolTests()
    {
        m_Folder = Directory.CreateDirectory(Path.Combine(m_Host.DataFolder, "map")).FullName;
        PathPage.Start(m_Folder);
        m_Host.Step(3);
    }

    private static PathEditor Editor => Scenes.FindComponent<PathEditor>()!;

    private static LevelsPath Tool => Editor.m_Path;

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData("Landscape", 1 / 60.0)]
    [InlineData("Portrait", 0.23)]
    public void TheShippedDotsAreWhatTheToolSavesAtAnyFrameRate(string orientation, double frameSeconds)
    {
        Click(orientation + "Tab", "Rebuild", "Scan");
        // The limit on frames lets a scan that never ends fail the test instead of hanging it.
        for (var frame = 0; frame < 2000 && Tool.IsBusy; frame++)
        {
            m_Host.Step(seconds: frameSeconds);
        }

        Click("Generate", "Save");

        var name = $"dots-{orientation.ToLowerInvariant()}";
        Assert.True(
            Assets.Text($"map/{name}").Text == File.ReadAllText(Path.Combine(m_Folder, name + ".json")),
            $"content/map/{name}.json is out of date: run the Workshop's path tool.");
        Assert.Empty(m_Host.Warnings);
    }

    [Fact]
    public void AScanFindsEveryButtonEvenWhereTheCurveSwingsAwayFromTheNext()
    {
        Tool.RebuildPath();
        Tool.Scan();
        Tool.Scan();
        m_Host.RunUntil(() => !Tool.IsBusy);

        var passes = RecordJson.Read<ScanPointData>(Preferences.GetString("LevelsPathScanData"))!.PointsProgress;
        // Each pass is a progress value along the curve; turned back into a point it must lie
        // within 0.01 of the button with the same index, and the counts must match too.
        Assert.Equal(Tool.ButtonPositions(), passes.Select(Tool.m_SplinePath.GetPoint), (a, b) => Vector3.Distance(a, b) < 0.01f);
        Assert.Single(m_Host.Log, entry => entry.Message.StartsWith("Begin scan", StringComparison.Ordinal));

        Tool.GeneratePathObjects();
        Tool.GeneratePathObjects();
        m_Host.Step();
        Assert.Equal(2 * (passes.Count - 1), Scenes.FindComponents<PathPoint>().Count);

        Tool.RebuildPath();
        Tool.ClearPath();
        Tool.GeneratePathObjects();
        m_Host.Step();
        Assert.Empty(Scenes.FindComponents<PathPoint>());
    }

    [Fact]
    public void TurningToTheOtherOrientationDropsARunningScanAndNothingCanBeSaved()
    {
        Click("Rebuild", "Scan", "PortraitTab");
        // Gives a scan that survived the change of tab time to show itself before the clicks that
        // must have no effect.
        m_Host.RunFor(20);
        Click("Scan", "Generate", "Save");

        Assert.Equal((PathStage.Opened, false, false), (Editor.Stage, Tool.IsBusy, Tool.ContainsScanData));
        Assert.Empty(Directory.GetFiles(m_Folder));
    }

    [Fact]
    public void AMissingFolderIsReportedAndNotMade()
    {
        // The page was started with this folder, so the path it holds now leads nowhere.
        Directory.Delete(m_Folder);
        Click("Rebuild", "Scan");
        m_Host.RunUntil(() => !Tool.IsBusy);
        Click("Generate", "Save");

        Assert.StartsWith("Not saved", Editor.Status);
        Assert.False(Directory.Exists(m_Folder));
    }

    private void Click(params string[] names)
    {
        foreach (var name in names)
        {
            // Stepping before a click lets the page react to the one before it. No step follows
            // the last click.
            m_Host.Step();
            m_Host.ClickOn(name);
        }
    }
}
