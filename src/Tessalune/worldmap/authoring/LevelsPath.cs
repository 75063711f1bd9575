namespace Varnel.Tessalune.Level.Biomes;

/// <summary>
/// The designers' tool for the dots between level buttons: rebuild the curve through the buttons, scan it for where it
/// passes each, then generate the dots. The game never calls it.
/// </summary>
public sealed class LevelsPath : Component
{
    public const string DotTemplateName = "Biome/PathPoint";

    private const string CloneMark = "Clone";
    private const float SecondsPerButton = 0.3f;

    // The scan measures at these fixed steps, however long a frame is, so that every run gives the same dots.
    private const int StepsPerCurve = 64;

    internal Spline m_SplinePath = null!;

    /// <summary>A marker that travels along the curve during a scan.</summary>
    internal Transform m_ScanObject = null!;
    internal PathController m_ChooseLevelController = null!;

    /// <summary>Dots between two consecutive buttons.</summary>
    internal int m_Frequency = 2;
    internal string m_ScanData = "LevelsPathScanData";

    private readonly List<SceneObject> m_PathDotInstances = [];
    private readonly List<float> m_PointsProgress = [];

    public bool IsBusy { get; private set; }
    public bool ContainsScanData => Preferences.HasKey(m_ScanData);
    public Template PathDotTemplate => field ??= Assets.Get<Template>(DotTemplateName);

    /// <summary>The dots of the last run, in path order.</summary>
    public IReadOnlyList<SceneObject> Dots => m_PathDotInstances;

    /// <summary>Where the buttons stand in the curve's plane, in path order.</summary>
    public List<Vector3> ButtonPositions() => m_ChooseLevelController.GetComponentsInChildren<ChooseLevelButton>()
        .ConvertAll(button => button.Transform.Position with { Z = 0 });

    public void RebuildPath()
    {
        var buttons = ButtonPositions();
        m_SplinePath.ResetAndSetStartPosition(buttons.FirstOrDefault());
        foreach (var button in buttons.Skip(1))
        {
            m_SplinePath.AddCurve(button);
        }

        ClearScanData();
        Log.Info("Rebuild path");
    }

    public void Scan()
    {
        if (!IsBusy)
        {
            StartRoutine(ScanCurve());
        }
    }

    public void GeneratePathObjects()
    {
        if (RecordJson.Read<ScanPointData>(Preferences.GetString(m_ScanData))?.PointsProgress is not { } passes)
        {
            return;
        }

        ClearPath();
        foreach (var (from, to) in passes.Zip(passes.Skip(1)))
        {
            for (var step = 1; step <= m_Frequency; step++)
            {
                var dot = PathDotTemplate.InstantiateObject(Transform);
                dot.Name += $" ({CloneMark})";
                dot.Transform.Position = m_SplinePath.GetPoint(float.Lerp(from, to, step / (m_Frequency + 1f)));
                m_PathDotInstances.Add(dot);
            }
        }
    }

    /// <summary>Destroys the dots of the last run, and any that an earlier one left behind.</summary>
    public void ClearPath()
    {
        m_PathDotInstances.ForEach(dot => dot.Destroy());
        m_PathDotInstances.Clear();
        DestroyClones(Transform);
    }

    public void ClearScanData() => Preferences.DeleteKey(m_ScanData);

    protected override void OnStart() => m_ScanObject.SceneObject.SetActive(IsBusy);

    // Deactivation ends the scan's routine.
    protected override void OnDisable() => EndScan();

    private static void DestroyClones(Transform parent)
    {
        foreach (var child in parent.Children.Where(child => child.SceneObject.ActiveSelf))
        {
            if (child.SceneObject.Name.Contains(CloneMark, StringComparison.Ordinal))
            {
                child.SceneObject.Destroy();
            }

            DestroyClones(child);
        }
    }

    private IEnumerator<Wait> ScanCurve()
    {
        IsBusy = true;
        m_ScanObject.SceneObject.SetActive(true);
        var buttons = ButtonPositions();
        var duration = buttons.Count * SecondsPerButton;
        Log.Info($"Begin scan. It will take {duration:0.#} seconds");

        m_PointsProgress.Clear();
        var elapsed = 0f;
        foreach (var pass in FindPasses(buttons))
        {
            for (; elapsed < pass * duration; elapsed += Time.DeltaTime)
            {
                m_ScanObject.Position = m_SplinePath.GetPoint(elapsed / duration);
                yield return Wait.EndOfFrame;
            }

            m_PointsProgress.Add(pass);
        }

        var json = RecordJson.Write(new ScanPointData { PointsProgress = m_PointsProgress });
        Log.Info(json);
        Preferences.SetString(m_ScanData, json);
        Log.Info($"Done: {m_PointsProgress.Count}");
        EndScan();
    }

    private void EndScan()
    {
        m_ScanObject.SceneObject.SetActive(false);
        IsBusy = false;
    }

    /// <summary>For each button in turn, the parameter after which the curve no longer comes closer to it.</summary>
    private IEnumerable<float> FindPasses(List<Vector3> buttons)
    {
        var steps = Math.Max(m_SplinePath.CurveCount, 1) * StepsPerCurve;
        var step = 0;
        var previous = buttons.FirstOrDefault();
        foreach (var button in buttons)
        {
            // Out of a sharp bend the curve first swings away from the next button: nearer the last one, nothing counts.
            while (step < steps && Math.Min(Distance(step, previous), Distance(step + 1, button)) < Distance(step, button))
            {
                step++;
            }

            previous = button;
            yield return (float)step / steps;
        }

        float Distance(int at, Vector3 button) => Vector3.Distance(m_SplinePath.GetPoint((float)at / steps), button);
    }
}
