namespace Varnel.Tessalune.CameraService;

/// <summary>The size of the part of the screen that is in use.</summary>
public sealed class ResolutionController
{
    /// <summary>Raised at the end of the first frame and after every turn or resize.</summary>
    public event Action<MyResolution>? ResolutionChanged;

    /// <summary>The last chance to set <see cref="WidthModifier"/> for the size that is about to be announced.</summary>
    internal event Action? Measuring;

    /// <summary>The share of the screen's width in use.</summary>
    public float WidthModifier { get; set; } = 1;

    public MyResolution CurrentResolution => new((int)((Screen.Width * WidthModifier) + 0.5f), Screen.Height);

    public MyResolution CurrentBaseResolution => new(Screen.Width, Screen.Height);

    internal void Announce()
    {
        Measuring?.Invoke();
        ResolutionChanged?.Invoke(CurrentResolution);
    }

    internal IEnumerator<Wait> AnnounceAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Announce();
    }
}
