namespace Varnel.Tessalune.View;

/// <summary>Points the tutorial's hint into its line, which slants in portrait.</summary>
public sealed class TutorialHintRotator : HintDecorator
{
    protected override void OnInit()
    {
        Turn();
        WhenScreenUpdates(Turn);
    }

    private void Turn() => Transform.EulerAngles = new Vector3(0, 0, LineAngle - (IsPortrait ? 60 : 0));
}
