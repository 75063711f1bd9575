namespace Varnel.Tessalune.Utilities;

/// <summary>The platforms on which an object is shown. This build counts as <see cref="Mobile"/>.</summary>
[Flags]
public enum EPlatformType
{
    Editor = 1,
    Mobile = 2,
    Standalone = 4,
    StandaloneJoy = 8,
    SwitchTouch = 16,
    SwitchJoy = 32,
}
