/*
 * A resolution change sets, in one step, an angle computed from the old and the new screen
 * orientation; a screen update then eases the object back to 0. Both go through SetRotation, which
 * kills the running turn first, so two turns never compete for the angle.
 */
using Varnel.Tessalune.CameraService;
using Varnel.Tessalune.Config;

namespace Varnel.Tessalune.View;

/// <summary>Lets an object turn with the screen and then eases it back upright. It needs no owner.</summary>
public class MapObjectRotator : MapObjectDecorator
{
    private ScreenOrientation m_PrevScreenOrientation;
    private Sequence? m_RotateSeq;

    private static AnimationsSettings Tuning => Settings.Instance.Animations;

    public void SetRotation(float targetValue, float duration)
    {
        var angles = new Vector3(0, 0, targetValue);
        m_RotateSeq?.Kill();
        // A zero duration writes the angle within this call; otherwise a turn starts only if the
        // angle differs.
        if (duration == 0)
        {
            Transform.EulerAngles = angles;
        }
        else if (Transform.EulerAngles != angles)
        {
            var turn = Transform.TweenRotation(angles, duration).WithEase(Tuning.AutorotateAfterFadeAnimationEase);
            RestartSequence(ref m_RotateSeq).Append(turn);
        }
    }

    protected override void OnInit()
    {
        // The first resolution change measures its angle from this value.
        m_PrevScreenOrientation = Screen.Orientation;
        SetRotation(0, 0);
        WhenResolutionChanges(_ =>
        {
            SetRotation(m_PrevScreenOrientation.CalculateRotation(Screen.Orientation), 0);
            // Updated only after the angle is computed; the other way round, both orientations
            // would be the same.
            m_PrevScreenOrientation = Screen.Orientation;
        });
        WhenScreenUpdates(() => SetRotation(0, Tuning.AutorotateAfterFadeAnimationDuration));
    }
}
