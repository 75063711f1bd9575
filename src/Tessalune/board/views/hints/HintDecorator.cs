using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>The base of the decorators of a <see cref="HintView"/>.</summary>
public abstract class HintDecorator : MapObjectDecorator
{
    protected Hint Hint => (Hint)Model;

    protected bool HasTwoDigits => Hint.TargetSum >= 10;

    /// <summary>The direction from the hint into its line on the screen, in degrees counter-clockwise from the right.</summary>
    protected float LineAngle =>
        60 - (60 * (int)Hint.Direction) + (IsPortrait ? 90 : 0)
        + (Game.Exists && Game.Instance.ScreenController.IsUpsideDown ? 180 : 0);

    protected void WhenSuccessChanges(Action<bool> handler) =>
        Listen(Hint, hint => hint.SuccessChanged += handler, hint => hint.SuccessChanged -= handler);

    protected void WhenPressed(Action handler) => Listen(Hint, hint => hint.Pressed += handler, hint => hint.Pressed -= handler);

    /// <summary>Calls the handler with the hint's status and whether any field of its line holds a pencil mark.</summary>
    protected void WhenStandingChanges(Action<ECompleteStatus, bool> handler)
    {
        Action<ECompleteStatus> onStatus = status => handler(status, Hint.Fields.Exists(static field => field.IsUncertain));
        Action<UncertainValue?> onMark = _ => onStatus(Hint.CompletedStatus);
        Listen(Hint, hint => hint.CompleteStatusUpdated += onStatus, hint => hint.CompleteStatusUpdated -= onStatus);
        foreach (var member in Hint.Fields)
        {
            Listen(member, field => field.UncertainValueSet += onMark, field => field.UncertainValueSet -= onMark);
        }
    }
}
