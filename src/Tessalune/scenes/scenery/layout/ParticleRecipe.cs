namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>One kind of particle. Its angles are degrees counter-clockwise from straight up.</summary>
/// <param name="Wander">How far the shader lets it stray from its course.</param>
/// <param name="BendsTo">The course that it turns to over its life.</param>
/// <param name="Tumble">Radians a second.</param>
internal sealed record ParticleRecipe(
    string Art,
    float Size,
    float Life,
    float PerSecond,
    float Speed,
    float Spread,
    float Wander,
    float Angle = 0,
    float? BendsTo = null,
    float Tumble = 0,
    bool Blinks = false);
