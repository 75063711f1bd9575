namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>Cuts a ridge out of paper: a soft edge, perhaps a lit rim, and a body that fades toward its foot.</summary>
internal sealed class Ridge(RidgeLayout layout)
{
    /// <summary>A wave's edge repeats after this distance, and reaches as much further to the right.</summary>
    public const float WavePeriod = 7;

    private const float Reach = SceneryBuilder.Reach;
    private const float Feather = 0.013f;
    private const float RimWidth = 0.075f;
    private const float Shoulder = 0.3f;
    private const float Skirt = 0.6f;

    private float Step => 2 * Reach / (layout.Crest.Length - 1);

    /// <summary>The smooth line through the crest's points, which the edge then roughens.</summary>
    public float CrestAt(float x)
    {
        var place = (x + Reach) / Step;
        var index = (int)MathF.Floor(place);
        var t = place - index;
        var (a, b, c, d) = (Point(index - 1), Point(index), Point(index + 1), Point(index + 2));
        return b + (0.5f * t * (c - a + (t * ((2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a))))));
    }

    public Mesh Body()
    {
        var edge = Edge().ToArray();
        var last = edge.Length - 1;
        return Meshes.Strip(edge.Select((point, i) => Column(point, edge[Math.Min(i + 1, last)] - edge[Math.Max(i - 1, 0)])));
    }

    /// <summary>The shaded side of each dune.</summary>
    public IEnumerable<Mesh> LeeSides() => Enumerable.Range(0, layout.Crest.Length)
        .Where(i => layout.Edge == RidgeEdge.Dunes && Point(i) > Point(i - 1) && Point(i) > Point(i + 1))
        .Select(i => LeeSide(new Vector2((i * Step) - Reach, Point(i))));

    /// <summary>It lies between the crest and a spine that winds down from the peak, and fades along both.</summary>
    private Mesh LeeSide(Vector2 peak) => Meshes.Strip(Meshes.Shares(24).Select(t =>
    {
        var spine = peak + new Vector2(float.SinPi(1.7f * t) * (0.5f + (1.3f * t)), -0.4f * layout.Drop * t * (1 + t));
        var shade = layout.Shade;
        return new[]
        {
            Meshes.Plain(spine - new Vector2(3 * Feather, 0), Color.Clear),
            Meshes.Plain(spine, shade.WithAlpha(shade.A * (1 - (t * t)))),
            Meshes.Plain(OnCrest(peak.X + (1.4f * Step * t), -Feather), shade.WithAlpha(shade.A * (1 - t) * (1 - t))),
        };
    }));

    private float Point(int index) => layout.Crest[Math.Clamp(index, 0, layout.Crest.Length - 1)];

    private MeshVertex[] Column(Vector2 point, Vector2 along)
    {
        // Measured upright, a band must be wider on a slope to look as wide as on the flat.
        var widen = Math.Min(along.Length() / along.X, 2.5f);
        var foot = -layout.Drop;

        // The fade starts below the roughness of the edge, or every notch would draw a streak down the body.
        var shoulder = Math.Min(point.Y - (RimWidth * widen), CrestAt(point.X) - Shoulder);
        return
        [
            At(point.Y + (Feather * widen), Color.Clear),
            At(point.Y - (Feather * widen), layout.Rim ?? layout.Top),
            At(point.Y - (RimWidth * widen), layout.Top),
            At(shoulder, layout.Top),
            At(foot, layout.Foot),
            At(layout.Foot.A > 0 ? foot - Skirt : foot, Color.Clear),
        ];

        MeshVertex At(float y, Color color) => Meshes.Plain(point with { Y = y }, color);
    }

    private IEnumerable<Vector2> Edge() => layout.Edge switch
    {
        RidgeEdge.Puffs => Stretches().SelectMany(Puff),
        RidgeEdge.Crags => Stretches().SelectMany(Crag),
        RidgeEdge.Wave => Meshes.Shares(140).Select(t => Swell(float.Lerp(-Reach, Reach + WavePeriod, t))),
        _ => Meshes.Shares(64).Select(t => OnCrest(float.Lerp(-Reach, Reach, t), 0)),
    };

    /// <summary>Uneven steps along the ridge, the same at every start of the game.</summary>
    private IEnumerable<(float X, float Width, float Luck)> Stretches()
    {
        var random = new Random((int)(layout.Height * 10));
        for (var x = -Reach - layout.Grain; x < Reach + layout.Grain;)
        {
            var width = layout.Grain * (0.55f + random.NextSingle());
            yield return (x, width, random.NextSingle());
            x += width;
        }
    }

    private IEnumerable<Vector2> Puff((float X, float Width, float Luck) puff)
    {
        // Beyond the map's own view the edge is only ever seen blurred.
        var steps = Math.Abs(puff.X + (puff.Width / 2)) > 11.5f ? 3 : 6 + (int)(3 * puff.Width);
        var arc = 0.95f + (0.25f * puff.Luck);
        var radius = puff.Width / 2 / MathF.Sin(arc);
        return Meshes.Shares(steps).SkipLast(1).Select(t => float.Lerp(-arc, arc, t)).Select(angle =>
            OnCrest(puff.X + (puff.Width / 2) + (radius * MathF.Sin(angle)), radius * (MathF.Cos(angle) - MathF.Cos(arc))));
    }

    private IEnumerable<Vector2> Crag((float X, float Width, float Luck) crag)
    {
        var ledge = OnCrest(crag.X + (crag.Width / 2), 0.3f * crag.Luck).Y;
        return [new(crag.X + (0.12f * crag.Width), ledge), new(crag.X + (0.92f * crag.Width), ledge + 0.04f)];
    }

    private static Vector2 Swell(float x)
    {
        var turn = 2 * x / WavePeriod;
        return new(x, (0.12f * float.SinPi(2 * turn)) + (0.07f * float.SinPi(turn + 0.3f)) + (0.025f * float.CosPi(4 * turn)));
    }

    private Vector2 OnCrest(float x, float rise) => new(x, CrestAt(x) + rise);
}
