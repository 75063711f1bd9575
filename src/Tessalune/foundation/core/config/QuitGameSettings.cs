namespace Varnel.Tessalune.Config;

/// <summary>The colours of the quit dialog's buttons.</summary>
public sealed class QuitGameSettings : Component
{
    public ColorBrightness ResumeButtonColor { get; internal set; } = new();
    public ColorBrightness QuitGamesButtonColor { get; internal set; } = new();
}
