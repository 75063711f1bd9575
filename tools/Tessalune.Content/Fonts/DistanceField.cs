/*
 * Turns an outline into straight edges and gives each pixel of an area a byte for its signed
 * distance to the nearest one. Of picks the edges that matter for a row, and SignedDistance then
 * measures from each pixel's centre, with the sign telling inside from outside.
 */
using System.Drawing;
using SkiaSharp;

namespace Varnel.Content;

/// <summary>Measures how far each pixel is from an outline: half of full scale on it, more inside.</summary>
internal static class DistanceField
{
    private const int PiecesPerCurve = 6;

    /// <param name="area">The pixels to measure, in the outline's units but with y up.</param>
    /// <param name="spread">The distance at which the values reach their limits.</param>
    public static Pixmap Of(SKPath outline, Rectangle area, float spread)
    {
        var edges = Flatten(outline);
        var field = new Pixmap(area.Width, area.Height, PixelFormat.Mask);
        for (var y = 0; y < area.Height; y++)
        {
            // The middle of the pixel row, with the sign changed because the outline's y points
            // down: row 0 of an area at -2 lies at 1.5.
            var level = -(area.Y + y + 0.5f);
            // Edges further than the spread above or below could only give a value at the limit.
            // Those that cross this level always stay, so the inside test remains right.
            var near = edges.FindAll(e =>
                level > Math.Min(e.From.Y, e.To.Y) - spread && level < Math.Max(e.From.Y, e.To.Y) + spread);
            for (var x = 0; x < area.Width; x++)
            {
                var distance = SignedDistance(near, new Vector2(area.X + x + 0.5f, level));
                // With a spread of 8, a pixel 4 inside gives 127.5 * 1.5, rounded to 191. At 8 or
                // more outside it is 0, which is also the result when no edge is near.
                field[x, y][0] = (byte)MathF.Round(127.5f * (1 + Math.Clamp(distance / spread, -1, 1)));
            }
        }

        return field;
    }

    private static float SignedDistance(List<(Vector2 From, Vector2 To)> edges, Vector2 point)
    {
        var (nearest, inside) = (float.MaxValue, false);
        foreach (var (from, to) in edges)
        {
            var (along, offset) = (to - from, point - from);
            // The nearest point is the projection onto the edge, held between its ends. Flatten
            // drops edges of no length, which would divide by zero here.
            var share = Math.Clamp(Vector2.Dot(offset, along) / along.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, (offset - (along * share)).LengthSquared());
            // Each edge that crosses the point's level to its right flips the answer, so an odd
            // number means inside. The first condition also rules out a level edge, whose along.Y
            // is zero.
            inside ^= from.Y > point.Y != to.Y > point.Y && offset.X < offset.Y * along.X / along.Y;
        }

        return inside ? MathF.Sqrt(nearest) : -MathF.Sqrt(nearest);
    }

    private static List<(Vector2 From, Vector2 To)> Flatten(SKPath outline)
    {
        // Where a letter's strokes overlap, their hidden edges must not count.
        using var merged = outline.Simplify();
        using var verbs = merged.CreateIterator(forceClose: true);
        var edges = new List<(Vector2 From, Vector2 To)>();
        var points = new SKPoint[4];
        for (SKPathVerb verb; (verb = verbs.Next(points)) != SKPathVerb.Done;)
        {
            var degree = verb switch
            {
                SKPathVerb.Line => 1,
                SKPathVerb.Quad or SKPathVerb.Conic => 2,
                SKPathVerb.Cubic => 3,
                _ => 0,
            };
            var pieces = degree > 1 ? PiecesPerCurve : degree;
            var curve = points[..(degree + 1)];
            for (var i = 0f; i < pieces; i++)
            {
                edges.Add((PointOn(curve, i / pieces), PointOn(curve, (i + 1) / pieces)));
            }
        }

        edges.RemoveAll(edge => edge.From == edge.To);
        return edges;
    }

    /// <summary>
    /// Blends the curves without the last and without the first point until one point is left,
    /// which works for lines, quadratics and cubics alike.
    /// </summary>
    private static Vector2 PointOn(ReadOnlySpan<SKPoint> bezier, float t) => bezier is [var only]
        ? new Vector2(only.X, only.Y)
        : Vector2.Lerp(PointOn(bezier[..^1], t), PointOn(bezier[1..], t), t);
}
