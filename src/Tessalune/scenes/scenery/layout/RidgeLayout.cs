namespace Varnel.Tessalune.Stage.Scenery;

internal enum RidgeEdge
{
    Smooth,
    Crags,
    Dunes,
    Puffs,
    Wave,
}

/// <summary>A silhouette across the whole map: a bank, a canopy, a line of dunes, waves or clouds.</summary>
/// <param name="Crest">Its rise above <paramref name="Height"/>, at even steps from the left end of the art to the right.</param>
/// <param name="Drop">How far below <paramref name="Height"/> the colour reaches <paramref name="Foot"/>.</param>
/// <param name="Grain">The width of a puff or crag, or the speed of a wave.</param>
/// <param name="Shade">The lee side of dunes.</param>
internal sealed record RidgeLayout(
    float Height,
    float[] Crest,
    float Drop,
    Color Top,
    Color Foot,
    Color? Rim = null,
    RidgeEdge Edge = RidgeEdge.Smooth,
    float Grain = 1,
    Color Shade = default);
