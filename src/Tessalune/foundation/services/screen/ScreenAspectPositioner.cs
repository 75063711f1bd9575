namespace Varnel.Tessalune.CameraService;

/// <summary>Sets its object's height by the shape of the screen.</summary>
public sealed class ScreenAspectPositioner : Component
{
    /// <summary>From the aspect ratio to the local y.</summary>
    public Curve AspectToPosition { get; set; } = Curve.Linear();

    protected override void OnStart() => OnUpdate();

    protected override void OnUpdate()
    {
        var resolution = Game.Exists && Game.Instance.ScreenController is { } screen
            ? screen.ResolutionController.CurrentResolution
            : new MyResolution(Screen.Width, Screen.Height);
        Transform.LocalPosition = Transform.LocalPosition with { Y = AspectToPosition.Evaluate(resolution.AspectRatio) };
    }
}
