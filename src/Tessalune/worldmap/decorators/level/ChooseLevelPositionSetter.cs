/*
 * A press moves the pressed button to the target and then switches its object off, while the
 * others move five units away from it. OnShown and OnMoved both end in Settle, which glides a
 * button to its place and reports its arrival to the owner.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Flies a pressed button into the board, pushes the others aside, and brings them all back.</summary>
public sealed class ChooseLevelPositionSetter : LevelButtonDecorator
{
    private const float PushDistance = 5;
    private const float LingerTime = 0.3f;

    // Levels played in a row would otherwise push the rest of the path ever further out.
    private bool m_IsPushedAway;

    protected override void OnThisPressed(Vector3 target, ESelection selection)
    {
        if (selection.IsInstant)
        {
            StopAnimation();
            Transform.Position = target;
            Owner.ReachScreenMiddle();
            SceneObject.SetActive(false);
            return;
        }

        // ReachScreenMiddle hangs on the move itself and so runs on arrival; the outer completion
        // follows after LingerTime and hides the object.
        Glide(Transform.TweenPosition(target, AnimationTime).OnComplete(Owner.ReachScreenMiddle), StartDelay)
            .AppendInterval(LingerTime)
            .OnComplete(() => SceneObject.SetActive(false));
    }

    protected override void OnSomePressed(IPathObject? pressed, ESelection selection)
    {
        if (pressed is not Component other || pressed == Owner || m_IsPushedAway)
        {
            return;
        }

        m_IsPushedAway = true;
        var position = Transform.LocalPosition;
        // X is measured from zero and only Y from the pressed object. With that one at Y 0, a
        // button at (3, 4) gets the direction (0.6, 0.8) and lands on (6, 8). A zero vector has no
        // direction, so such a button goes straight down.
        var away = new Vector3(position.X, position.Y - other.Transform.LocalPosition.Y, 0);
        var target = position + (PushDistance * (away.LengthSquared() > 0 ? Vector3.Normalize(away) : -Vector3.UnitY));
        if (selection.IsInstant)
        {
            StopAnimation();
            Transform.LocalPosition = target;
        }
        else
        {
            Animate().Insert(StartDelay, Transform.TweenLocalPosition(target, AnimationTime));
        }
    }

    protected override void OnShown()
    {
        SceneObject.SetActive(true);
        Settle(Owner.StartLocalPos, 0);
    }

    protected override void OnMoved(Vector3 target) => Settle(target, StartDelay);

    private void Settle(Vector3 target, float delay)
    {
        // Cleared as the return starts, so a press during the glide pushes the button again, from
        // wherever it then is.
        m_IsPushedAway = false;
        Glide(Transform.TweenLocalPosition(target, AnimationTime), delay).OnComplete(Owner.ReachStartPosition);
    }
}
