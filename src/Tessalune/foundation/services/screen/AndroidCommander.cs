namespace Varnel.Tessalune.CameraService;

/// <summary>Requests to a phone's window. On a desktop they have nothing to act on.</summary>
public static class AndroidCommander
{
    public static void SetRotationAnimation(AnimationType type) => AndroidBridge.SetWindowRotationAnimation(type.StringValue);

    /// <summary>How the system animates a turn of the screen, by the name of its window constant.</summary>
    public sealed class AnimationType
    {
        private AnimationType(string stringValue) => StringValue = stringValue;

        public static AnimationType CrossFade { get; } = new("ROTATION_ANIMATION_CROSSFADE");
        public static AnimationType JumpCut { get; } = new("ROTATION_ANIMATION_JUMPCUT");
        public static AnimationType Rotate { get; } = new("ROTATION_ANIMATION_ROTATE");
        public static AnimationType Seamless { get; } = new("ROTATION_ANIMATION_SEAMLESS");

        public string StringValue { get; }
    }
}
