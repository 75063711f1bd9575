namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>The setting that a HUD sprite takes its colour from.</summary>
public enum EIconColorSource
{
    HintIdColor,
    QuitGamePlay,
    QuitGameQuit,
}
