namespace Varnel.Tessalune.CameraService;

/// <summary>The size of the part of the screen that is in use.</summary>
public sealed class ResolutionController
{
    // A thousand parts listen, and come and go by the hundred; a plain event would copy them all for each that leaves.
    private readonly List<Action<MyResolution>> m_Listeners = [];

    /// <summary>Raised at the end of the first frame and after every turn or resize.</summary>
    public event Action<MyResolution> ResolutionChanged
    {
        add => m_Listeners.Add(value);
        remove
        {
            if (m_Listeners.LastIndexOf(value) is var index and >= 0)
            {
                m_Listeners.RemoveAt(index);
            }
        }
    }

    /// <summary>The last chance to set <see cref="WidthModifier"/> for the size that is about to be announced.</summary>
    internal event Action? Measuring;

    /// <summary>The share of the screen's width in use.</summary>
    public float WidthModifier { get; set; } = 1;

    public MyResolution CurrentResolution => new((int)((Screen.Width * WidthModifier) + 0.5f), Screen.Height);

    public MyResolution CurrentBaseResolution => new(Screen.Width, Screen.Height);

    internal void Announce()
    {
        Measuring?.Invoke();
        var resolution = CurrentResolution;
        foreach (var listener in m_Listeners.ToArray())
        {
            listener(resolution);
        }
    }

    internal IEnumerator<Wait> AnnounceAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Announce();
    }
}
