/*
 * Turns each particle layout into an area with an invisible box, an emitter and a template for its
 * particles. Rate, life and speed come from the recipe of its kind; place, size, vents and colours
 * from the layout. Recipes are read once per builder, while each area gets a material of its own,
 * registered with the baseline updater.
 */
using Varnel.Tessalune.Effects;
using Varnel.Tessalune.Particles;

namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>Builds the particle areas. A few particles drift while the map rests, and many more wake when it scrolls.</summary>
internal sealed class ParticleAreas(WorldBaselineUpdater baseline, int order)
{
    private const float BoxDepth = 4;

    /// <summary>
    /// Both curves run over a particle's life, from 0 to 1, and are 0 at either end so that none
    /// pops in or out.
    /// </summary>
    private static readonly Curve s_FadeInAndOut = Curve.Smooth((0, 0), (0.2f, 1), (0.7f, 1), (1, 0));

    private static readonly Curve s_Blinking =
        Curve.Smooth((0, 0), (0.15f, 1), (0.35f, 0.2f), (0.55f, 1), (0.7f, 0.3f), (0.85f, 0.9f), (1, 0));

    private readonly Dictionary<string, ParticleRecipe> m_Recipes = SceneryFiles.ReadParticleRecipes();

    public void Build(SceneObject parent, ParticleLayout layout)
    {
        // Throws for a kind that the recipes lack.
        var recipe = m_Recipes[layout.Kind];
        var size = new Vector3(layout.Size, layout.Vents is null ? BoxDepth : 0);

        // Never drawn: two corners are enough to give the area its box.
        var box = new Mesh([new(-size / 2, default, default), new(size / 2, default, default)], []);
        var root = parent.Child(layout.Kind).At(layout.At.X, layout.At.Y).Mesh(box, color: Color.Clear);
        if (layout.Vents is { } vents)
        {
            // Counts the vents from the box's lower left corner instead of its middle: in a box of
            // 4 by 2, (-1, 0.5) becomes (1, 1.5).
            var fromCorner = Array.ConvertAll(vents, vent => vent + (layout.Size / 2));
            root.With<ParticleAreaStorage>(storage => storage.PotentialParticlePoints = fromCorner);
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
            // Half the height, at least 1, plus the way covered in a nominal life, as a multiple
            // of half the box's diagonal: a vented 6 by 8 box with speed 1 and life 6 gives (4 +
            // 6) / 5 = 2.
            area.CullingRadius = (Math.Max(size.Y / 2, 1) + (recipe.Speed * recipe.Life)) / (size.Length() / 2);
            area.ColorRanges = [new ParticleColorRange(layout.From, layout.To)];
        });
    }

    private Template<ParticleBase> TemplateOf(ParticleRecipe recipe)
    {
        var material = new Material(SceneryShaders.Particle, SceneryArt.Sprite(recipe.Art));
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
            root.With<ParticleAlphaControl>(fade => fade.m_AlphaCurve = recipe.Blinks ? s_Blinking : s_FadeInAndOut);
            root.With<ParticleLifetimeControl>();
            // Zero is a real course, straight up, so only a missing angle leaves out the bending.
            if (recipe.BendsTo is { } angle)
            {
                root.With<ParticleVelocityControl>(course => course.DesiredAngle = angle);
            }
        });
    }
}
