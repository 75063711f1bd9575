/*
 * Holds the default fade times of the title's letters and of the whole title, which code in the
 * same assembly can replace.
 */
namespace Varnel.Tessalune.Config;

/// <summary>The timing of the title, in seconds.</summary>
public sealed class OpeningSettings : Component
{
    public float SingleLetterFadeOutDelay { get; internal set; } = 0.2f;
    public float LetterFadeInDuration { get; internal set; } = 0.3f;
    public float LetterFadeOutDuration { get; internal set; } = 0.5f;
    public float WholeTitleFadeOutDuration { get; internal set; } = 1;
}
