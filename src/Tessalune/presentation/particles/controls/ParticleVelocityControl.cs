namespace Varnel.Tessalune.Particles;

/// <summary>Moves particles on a course that bends, over their life, from the one they were born with to a common one.</summary>
public sealed class ParticleVelocityControl : ParticleControl
{
    internal Curve m_AngleImpactCurve = Curve.Linear((0, 0), (1, 1));
    internal Curve m_SpeedCurve = Curve.Linear((0, 1), (1, 1));

    /// <summary>Degrees counter-clockwise from straight up.</summary>
    public float DesiredAngle { get; internal set; }

    protected override void Apply(int index, float deltaTime)
    {
        var progress = Store.GetLifecycleProgress(index);
        var start = Heading.Of(Store.BaseSpeedVector[index]);
        var shortestTurn = MathF.IEEERemainder(DesiredAngle - start, 360);
        var direction = Heading.Toward(start + (shortestTurn * m_AngleImpactCurve.Evaluate(progress)));
        var speed = Store.BaseSpeedMagnitude[index] * m_SpeedCurve.Evaluate(progress);
        Store.WorldPositionFromBounds[index] += direction * speed * deltaTime;
    }
}
