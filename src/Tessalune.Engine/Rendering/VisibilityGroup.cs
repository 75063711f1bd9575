namespace Varnel.Engine;

/// <summary>Reports, when a frame is drawn, that a sphere has entered or left a camera's view. It starts out of view.</summary>
public sealed class VisibilityGroup : IDisposable
{
    private readonly List<VisibilityGroup> m_Registry = Runtime.Current.VisibilityGroups;
    private bool m_IsVisible;

    public VisibilityGroup() => m_Registry.Add(this);

    public event Action<bool>? StateChanged;

    public Camera? TargetCamera { get; set; }
    public Vector3 Center { get; set; }
    public float Radius { get; set; }

    public void Dispose() => m_Registry.Remove(this);

    /// <summary>Reports at once, for a sphere or camera that moved since the last frame was drawn.</summary>
    public void Test()
    {
        var box = new Bounds(Center, new Vector3(Radius));
        if (TargetCamera.IsPresent() && new Frustum(TargetCamera).Holds(box, out _) != m_IsVisible)
        {
            m_IsVisible = !m_IsVisible;
            StateChanged?.Invoke(m_IsVisible);
        }
    }
}
