/*
 * Takes extra time off each live particle as the map scrolls, on top of the ageing in
 * ParticleBase, which drops a particle once its time is below zero.
 */
using Varnel.Tessalune.Effects;

namespace Varnel.Tessalune.Particles;

/// <summary>Shortens the life of particles by the distance that the map scrolls.</summary>
public sealed class ParticleLifetimeControl : ParticleControl
{
    private const float SecondsPerUnit = 0.1f;
    private const float LongestMove = 10;

    internal float m_ScrollImpact = 1;

    private WorldBaselineUpdater Baseline => field ??= Game.Instance.Biomes.WorldBaselineUpdater;

    protected override void Apply(int index, float deltaTime)
    {
        // The cap limits one frame's loss to 10 * 0.1 = 1 second at the default m_ScrollImpact.
        var move = Math.Min(Baseline.MoveVectorFromLastFrameMagnitude, LongestMove);
        Store.TimeToLive[index] -= SecondsPerUnit * m_ScrollImpact * move;
    }
}
