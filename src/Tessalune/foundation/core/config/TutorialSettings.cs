namespace Varnel.Tessalune.Config;

/// <summary>The colours of the tutorial's numbers.</summary>
public sealed class TutorialSettings : Component
{
    public Color BaseColor { get; internal set; }
    public Color IncompleteColor { get; internal set; }
    public Color SuccessColor { get; internal set; }
}
