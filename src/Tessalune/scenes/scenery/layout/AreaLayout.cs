namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>The backdrop of one biome, as written in content/map/scenery. Lengths are in map units.</summary>
/// <param name="Air">The colours behind everything, from low to high; they run on into the next area's.</param>
/// <param name="Layers">From the back to the front.</param>
internal sealed record AreaLayout(AirStop[] Air, LayerLayout[] Layers, ParticleLayout[] Particles);

internal sealed record AirStop(float Height, Color Color);
