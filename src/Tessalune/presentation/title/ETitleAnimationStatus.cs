namespace Varnel.Tessalune.Opening;

/// <summary>Where the title is on its way in and out.</summary>
public enum ETitleAnimationStatus
{
    Hidden,
    Showing,
    Visible,
    Hiding,
}
