using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Workshop;

/// <summary>What the path tool does with a spline besides following it.</summary>
internal static class SplineShaping
{
    private const int PiecesPerCurve = 24;

    extension(Spline spline)
    {
        /// <summary>
        /// A rebuilt curve runs straight through each junction and swerves after it. This turns the tangents to share the
        /// bend between both sides, which also evens out the dots.
        /// </summary>
        public void RoundBends()
        {
            for (var index = 3; index < spline.ControlPointCount - 1; index += 3)
            {
                var junction = spline.GetControlPoint(index);
                var arriving = junction - spline.GetControlPoint(index - 3);
                var leaving = spline.GetControlPoint(index + 3) - junction;
                var course = Vector3.Normalize(Vector3.Normalize(arriving) + Vector3.Normalize(leaving));
                spline.SetControlPoint(index - 1, junction - Tangent(course, arriving));
                spline.SetControlPoint(index + 1, junction + Tangent(course, leaving));
            }

            // A third of the chord on a straight, and more in a bend, where the dots would otherwise bunch up.
            static Vector3 Tangent(Vector3 course, Vector3 chord) =>
                course * chord.Length() / 3 * 2 / (1 + Vector3.Dot(course, Vector3.Normalize(chord)));
        }

        /// <summary>The curve as a ribbon in the world.</summary>
        public Mesh Trace(float width)
        {
            var (vertices, indices) = (new List<MeshVertex>(), new List<int>());
            var pieces = spline.CurveCount * PiecesPerCurve;
            for (var piece = 0; piece <= pieces; piece++)
            {
                var t = (float)piece / pieces;
                var (point, side) = (spline.GetPoint(t), Vector3.Cross(spline.GetDirection(t), Vector3.UnitZ) * width / 2);
                vertices.AddRange(new(point - side, default, Color.White), new(point + side, default, Color.White));
                if (piece > 0)
                {
                    var last = vertices.Count - 1;
                    indices.AddRange(last - 3, last - 2, last, last - 3, last, last - 1);
                }
            }

            return new Mesh([.. vertices], [.. indices]);
        }
    }
}
