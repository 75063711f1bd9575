namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Swings the button's flying value while the cursor of a gamepad or the keys is on it.</summary>
public sealed class MapButtonFlying : MapButtonDecorator<MapButton>
{
    /// <summary>The flying value at the top of a pulse: how much larger than at rest a button grows.</summary>
    public const float LargestScale = 1.1f;

    /// <summary>The seconds of one pulse.</summary>
    internal float m_FlyingSpeed = 0.5f;

    protected override void OnInit() => FollowController(() => OnSelectedChanged(Owner.IsSelected));

    protected override void OnSelectedChanged(bool selected) =>
        SetFlyingEnabled(selected && (!Game.Exists || WorldMap.IsSteered));

    private void SetFlyingEnabled(bool on)
    {
        if (on)
        {
            Animate().Append(SwingTo(LargestScale)).Append(SwingTo(1)).OnComplete(Repeat);
        }
        else
        {
            Animate().Append(SwingTo(1));
        }
    }

    // The first pulse starts wherever the value stood; from rest, one sequence can loop without new tweens.
    private void Repeat() => Animate().Append(SwingTo(LargestScale)).Append(SwingTo(1)).WithLoops(TweenOptions.Forever);

    private Tween SwingTo(float target) =>
        Tween.To(() => Owner.FlyingValue, value => Owner.FlyingValue = value, target, m_FlyingSpeed / 2).WithEase(Ease.InOutSine);
}
