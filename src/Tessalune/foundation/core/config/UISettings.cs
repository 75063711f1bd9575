namespace Varnel.Tessalune.Config;

/// <summary>The tuning of the HUDs.</summary>
public sealed class UISettings : Component
{
    /// <summary>Of the hold indicators, and of pencil-marked fields in the blurred copy of a board.</summary>
    public Color HoldColor { get; internal set; }
}
