namespace Varnel.Tessalune;

/// <summary>The base of a component of which a scene has one.</summary>
public abstract class Singleton<T> : Component
    where T : Component
{
    [ThreadStatic]
    private static T? m_Instance;

    /// <summary>The first to wake, or else the first in the scene. Null unless it <see cref="Exists"/>.</summary>
    public static T Instance => m_Instance.IsPresent() ? m_Instance : (m_Instance = Scenes.FindComponent<T>())!;

    public static bool Exists => Instance is not null;

    protected override void OnWake()
    {
        if (!m_Instance.IsPresent())
        {
            m_Instance = this as T;
        }
    }
}
