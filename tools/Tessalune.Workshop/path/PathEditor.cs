/*
 * Holds the state of the path tool for one draft at a time. Open, Rebuild, Scan, Generate and Save
 * each do their work and end in Reach, which records the stage and raises Changed. A scan goes on
 * after Scan returns, so OnUpdate watches for its end. The internal fields must be filled before
 * OnStart, which opens the first draft.
 */
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Workshop;

/// <summary>Takes a <see cref="LevelsPath"/> through its steps for one orientation at a time, and saves the dots.</summary>
internal sealed class PathEditor : Component
{
    internal LevelsPath m_Path = null!;
    internal PathDraft[] m_Drafts = [];
    internal MeshRenderer m_Curve = null!;
    internal WorkbenchView m_View = null!;
    internal string m_Folder = "";

    public event Action? Changed;

    public PathDraft Draft { get; private set; } = null!;
    public PathStage Stage { get; private set; }

    /// <summary>What has just happened, for the designer.</summary>
    public string Status { get; private set; } = "";

    /// <summary>
    /// Covered dots stay in m_Path but inactive, so this leaves them out of both the count and the
    /// saved file.
    /// </summary>
    private List<Vector3> Dots => [.. m_Path.Dots.Where(dot => dot.ActiveSelf).Select(dot => dot.Transform.Position)];

    public void Open(PathDraft draft)
    {
        Draft = draft;
        Array.ForEach(m_Drafts, other => other.Buttons.SetActive(other == draft));

        // Switching the tool off ends a scan of the other path.
        m_Path.SceneObject.Inactive().SetActive(true);
        m_Path.ClearScanData();
        m_Path.ClearPath();
        m_Curve.Mesh = null;
        Reach(PathStage.Opened, "Rebuild draws a curve through the buttons. Drag or turn the wheel to travel.");
    }

    public void SetFrequency(float frequency)
    {
        Draft.Frequency = (int)frequency;
        // Dots already laid are laid again at once; before that stage the number just waits in the
        // draft.
        if (Stage >= PathStage.Generated)
        {
            Generate();
        }
    }

    public void Rebuild()
    {
        m_Path.ClearPath();
        m_Path.RebuildPath();
        // Comes before Trace, so that the line drawn shows the rounded bends.
        m_Path.m_SplinePath.RoundBends();
        m_Curve.Mesh = m_Path.m_SplinePath.Trace(width: 0.04f);
        Reach(PathStage.Rebuilt, "Scan follows the curve to find where it passes each button.");
    }

    public void Scan()
    {
        m_Path.Scan();
        Reach(PathStage.Scanning, "Scanning...");
    }

    public void Generate()
    {
        m_Path.m_Frequency = Draft.Frequency;
        m_Path.GeneratePathObjects();
        foreach (var dot in m_Path.Dots)
        {
            dot.SetActive(!Draft.Covers(dot.Transform.Position));
        }

        Reach(PathStage.Generated, $"{Dots.Count} dots, not counting those that a button would cover.");
    }

    public void Save()
    {
        if (!Directory.Exists(m_Folder))
        {
            // Goes back to Generated, so the dots are kept and Save can be tried again.
            Reach(PathStage.Generated, $"Not saved: there is no {m_Folder} here. Start the Workshop from the repository's root.");
            return;
        }

        try
        {
            new DataFolder(m_Folder).Save(Draft.FileName, DotsFile.Format(Draft.Frequency, Dots));
            Reach(PathStage.Saved, $"Saved as {Draft.FileName}. The game has it after its next build.");
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning(error.Message);
            Reach(PathStage.Generated, $"Not saved: {Draft.FileName} can't be written.");
        }
    }

    protected override void OnStart() => Open(m_Drafts[0]);

    protected override void OnUpdate()
    {
        if (m_Path.IsBusy)
        {
            m_View.Height = m_Path.m_ScanObject.Position.Y;
        }
        else if (Stage == PathStage.Scanning)
        {
            // The scan was started and is no longer busy, so it is done. Open leaves the Scanning
            // stage, so a scan it cuts short does not end up here.
            Reach(PathStage.Scanned, "Generate lays the dots.");
        }
    }

    /// <summary>
    /// Stage and Status are set before Changed is raised, because its handlers read them. From
    /// Generated on the curve is hidden.
    /// </summary>
    private void Reach(PathStage stage, string status)
    {
        (Stage, Status) = (stage, status);
        m_Curve.Enabled = stage < PathStage.Generated;
        Changed?.Invoke();
    }
}
