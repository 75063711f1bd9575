namespace Varnel.Tessalune.View;

/// <summary>Points a hint into its line.</summary>
public sealed class HintRotator : HintDecorator
{
    protected override void OnInit() => FollowResolution(() => Transform.EulerAngles = new Vector3(0, 0, LineAngle));
}
