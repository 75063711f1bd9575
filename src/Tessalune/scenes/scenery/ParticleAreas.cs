using Varnel.Tessalune.Effects;
using Varnel.Tessalune.Particles;

namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>Builds the particle areas. A few particles drift while the map rests, and many more wake when it scrolls.</summary>
internal sealed class ParticleAreas(WorldBaselineUpdater baseline, int order)
{
    private const float BoxDepth = 4;

    private static readonly Curve FadeInAndOut = Curve.Smooth((0, 0), (0.2f, 1), (0.7f, 1), (1, 0));
    private static readonly Curve Blinking = Curve.Smooth((0, 0), (0.15f, 1), (0.35f, 0.2f), (0.55f, 1), (0.7f, 0.3f), (0.85f, 0.9f), (1, 0));

    private static readonly Dictionary<ParticleKind, Recipe> Recipes = new()
    {
        [ParticleKind.Bubbles] = new("bubble", Size: 0.2f, Life: 6, PerSecond: 8, Speed: 0.6f, Angle: 0, Spread: 25, Wander: 0.1f, BendsTo: 0),
        [ParticleKind.Motes] = new("mote", Size: 0.2f, Life: 7, PerSecond: 14, Speed: 0.1f, Angle: 0, Spread: 180, Wander: 0.15f),
        [ParticleKind.Fireflies] = new("mote", Size: 0.36f, Life: 6, PerSecond: 10, Speed: 0.16f, Angle: 0, Spread: 180, Wander: 0.3f, Blinks: true),
        [ParticleKind.Spray] = new("mist", Size: 1.1f, Life: 2.4f, PerSecond: 10, Speed: 0.35f, Angle: 0, Spread: 80, Wander: 0.05f),
        [ParticleKind.Leaves] = new("leaf", Size: 0.24f, Life: 7, PerSecond: 5, Speed: 0.55f, Angle: 110, Spread: 25, Wander: 0.3f, BendsTo: 160, Tumble: 1),
        [ParticleKind.Sand] = new("gust", Size: 0.8f, Life: 3, PerSecond: 12, Speed: 1.6f, Angle: -88, Spread: 4, Wander: 0.08f),
        [ParticleKind.Embers] = new("mote", Size: 0.26f, Life: 6, PerSecond: 8, Speed: 0.3f, Angle: 0, Spread: 30, Wander: 0.2f, Blinks: true),
    };

    public void Build(SceneObject parent, ParticleLayout layout)
    {
        var recipe = Recipes[layout.Kind];
        var size = new Vector3(layout.Size, layout.Vents is null ? BoxDepth : 0);
        var box = new Mesh([new(-size / 2, default, default), new(size / 2, default, default)], []);
        var root = parent.Child(layout.Kind.ToString()).At(layout.At.X, layout.At.Y).Mesh(box, color: Color.Clear);
        if (layout.Vents is { } vents)
        {
            root.With<ParticleAreaStorage>(storage => storage.PotentialParticlePoints = [.. vents.Select(vent => vent + (layout.Size / 2))]);
        }

        root.With<ParticleArea>(area =>
        {
            (area.ParticleTemplate1, area.StorageObject) = (TemplateOf(recipe), root);
            (area.ParticlesPerSecond, area.MaxParticles) = (recipe.PerSecond, (int)(recipe.PerSecond * recipe.Life * 2));

            // Births are rounded to whole particles, so at a weight over a half none would be born at rest.
            (area.MovementBasedPPS, area.MovementPPSMulti, area.MovementBasedLife) = (0.45f, 10, 0.1f);
            (area.InitialSpeed, area.InitialSpeedRand) = (recipe.Speed, recipe.Speed * 0.4f);
            (area.InitialAngle, area.InitialAngleRand) = (recipe.Angle, recipe.Spread);
            area.SimulatedTime = 0.5f;
            area.CullingRadius = (Math.Max(size.Y / 2, 1) + (recipe.Speed * recipe.Life)) / (size.Length() / 2);
            area.ColorRanges = [new ParticleColorRange(layout.From, layout.To)];
        });
    }

    private Template<ParticleBase> TemplateOf(Recipe recipe)
    {
        var material = new Material(SceneryShaders.Particle, SceneryArt.Sprite($"sky/particles/{recipe.Art}"));
        material.Properties.SetFloat("_Wander", recipe.Wander);
        material.Properties.SetFloat("_Tumble", recipe.Tumble);
        baseline.ShadersToUpdate.Add(material);
        return new Template<ParticleBase>("Particles", root =>
        {
            root.With<ParticleBase>(particles =>
            {
                (particles.Material, particles.SortingOrder) = (material, order);
                (particles.Scale, particles.ScaleRandomization) = (recipe.Size, recipe.Size * 0.45f);
                (particles.LifetimeDuration, particles.LifetimeRandomization) = (recipe.Life, recipe.Life * 0.3f);
            });
            root.With<ParticleAlphaControl>(fade => fade.m_AlphaCurve = recipe.Blinks ? Blinking : FadeInAndOut).With<ParticleLifetimeControl>();
            if (recipe.BendsTo is { } angle)
            {
                root.With<ParticleVelocityControl>(course => course.DesiredAngle = angle);
            }
        });
    }

    /// <param name="Angle">Degrees counter-clockwise from straight up, as are <paramref name="Spread"/> and <paramref name="BendsTo"/>.</param>
    /// <param name="Wander">How far the shader lets a particle stray from its course.</param>
    private sealed record Recipe(
        string Art, float Size, float Life, float PerSecond, float Speed, float Angle, float Spread, float Wander,
        float? BendsTo = null, float Tumble = 0, bool Blinks = false);
}
