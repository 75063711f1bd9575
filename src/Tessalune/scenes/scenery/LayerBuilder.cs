/*
 * Places a layer's props and ridge at its depth, enlarged to look their written size. Place finds
 * each prop's spot, on the ridge's crest if there is one, and either dresses one figure there or
 * sets two copies moving in a lane. Dress then works down through the props that stand on a prop.
 */
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.Utilities;

namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>Builds one layer of the backdrop at its depth: its ridge, and the props behind and in front of that.</summary>
internal sealed class LayerBuilder(LayerLayout layer, Brush brush, Landmarks landmarks)
{
    /// <summary>A drifting prop turns round this far from the middle, out of sight.</summary>
    private const float DriftReach = 16;

    private readonly Ridge? m_Ridge = layer.Ridge is null ? null : new Ridge(layer.Ridge);

    /// <summary>Makes up for what the perspective takes away.</summary>
    private float Enlargement => (MapFrame.Distance + layer.Depth) / MapFrame.Distance;

    public void Build(SceneObject parent)
    {
        var root = parent.Child(layer.Name).At(0, 0, layer.Depth);
        // Fringes need a ridge, since Strew takes its height and colour. The brush has one sorting
        // order for the whole layer, so keep the sequence of fringes, Behind, ridge, Props.
        Place(root, layer.Fringes?.SelectMany(fringe => fringe.Strew(layer.Ridge!)));
        Place(root, layer.Behind);
        if (layer.Ridge is { } ridge)
        {
            BuildRidge(root.Child("Ridge").At(0, ridge.Height), ridge, m_Ridge!);
        }

        Place(root, layer.Props);
    }

    private static void Dress(SceneObject figure, PropLayout prop, Brush brush, Landmarks landmarks, float enlargement = 1)
    {
        var size = prop.Size * enlargement;
        // The turn adds to the angle the figure has already, which is 180 in a lane to the right.
        figure.Scaled(prop.Flip ? -size : size, size).Turned(figure.Transform.LocalEulerAngles.Z + prop.Turn);
        brush = brush with { Wash = prop.Wash ?? brush.Wash };
        Pieces.Build(figure, prop, brush, landmarks);
        foreach (var part in prop.With ?? [])
        {
            // No enlargement here: the part inherits it with its parent's scale, as it does the
            // parent's wash through the brush.
            Dress(figure.Child(NameOf(part)).At(part.At.X, part.At.Y), part, brush, landmarks);
        }
    }

    private static string NameOf(PropLayout prop) => prop.Art ?? prop.Piece.ToString();

    private static void Scroll(SceneObject lane, SceneObject strip, int count, float distance, float speed) =>
        lane.With<TilledBackgroundObject>(row =>
            (row.m_TargetObject, row.m_ObjectsCount, row.m_Distance, row.m_Speed) = (strip, count, distance, speed));

    private void BuildRidge(SceneObject root, RidgeLayout layout, Ridge ridge)
    {
        var body = brush.Paint(root.Child("Body").Scaled(Enlargement).With<StaticBatcher>(), ridge.Body());
        foreach (var lee in ridge.LeeSides())
        {
            brush.Paint(body.Child("Lee"), lee);
        }

        if (layout.Edge == RidgeEdge.Wave)
        {
            body.At(-Chance.Value * Ridge.WavePeriod, 0);
            // The body is scaled, so its edge repeats every 7 * Enlargement units; another
            // distance would show a jump.
            Scroll(Brush.Bob(root, 0.07f), body, 1, Ridge.WavePeriod * Enlargement, layout.Grain);
        }
    }

    private void Place(SceneObject root, IEnumerable<PropLayout>? props)
    {
        foreach (var prop in props ?? [])
        {
            Place(root, prop);
        }
    }

    private void Place(SceneObject root, PropLayout prop)
    {
        var x = prop.At.X * Enlargement;
        // Like the ridge's body, the rise is enlarged but the ridge's height is not: height 2,
        // crest 0.5 and offset 0.1 at enlargement 2 give 3.2.
        var y = m_Ridge is null ? prop.At.Y : layer.Ridge!.Height + ((m_Ridge.CrestAt(prop.At.X) + prop.At.Y) * Enlargement);
        if (prop.Drift == 0)
        {
            Dress(root.Child(NameOf(prop)).At(x, y), prop, brush, landmarks, Enlargement);
            return;
        }

        // Two copies share a lane. A row always moves to its own left, so a lane to the right is upside down, and its prop again.
        var (turn, along) = prop.Drift > 0 ? (180, -x) : (0, x);
        var distance = DriftReach * Enlargement;
        var lane = root.Child($"Lane of {NameOf(prop)}").At(0, y).Turned(turn);
        var strip = new Template(
            NameOf(prop), copy => Dress(copy.Child("Figure").Turned(turn), prop, brush, landmarks, Enlargement));
        // The first copy starts at or left of the middle, with the second one distance further on:
        // at enlargement 1, an along of 6 puts them at -10 and 6.
        var first = strip.InstantiateObject(lane.Transform).At(along > 0 ? along - distance : along, 0);
        Scroll(lane, first, 2, distance, Math.Abs(prop.Drift));
    }
}
