/*
 * Checks a spline of two joined curves: points along it, the coupling of tangent points at the
 * junction, and closing it into a loop. The constructor builds the same spline for each test, with
 * control points 0 to 6 and the junction at 3. Control points are read in local space, while
 * points on the curve include the object's offset of 100.
 */
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Tests;

public sealed class SplineTests : HostTest
{
    private readonly Spline m_Spline;

    /// <summary>Along x to (3, 0), then up to (3, 9), on an object 100 to the right.</summary>
    public SplineTests()
    {
        m_Spline = new SceneObject("Spline").At(100, 0).AddComponent<Spline>();
        m_Spline.ResetAndSetStartPosition(new Vector3(0, 0, 5));
        m_Spline.AddCurve();
        m_Spline.AddCurve(new Vector3(3, 9, 0));
    }


    /// <summary>
    /// The parameter is shared by curve, not by length: 0.5 is the corner although the second curve
    /// is longer. Values outside 0 to 1 stop at the ends.
    /// </summary>
    [Theory]
    [InlineData(-1, 100, 0)]
    [InlineData(0.25f, 101.5f, 0)]
    [InlineData(0.5f, 103, 0)]
    [InlineData(1, 103, 9)]
    [InlineData(2, 103, 9)]
    public void EachCurveTakesAnEqualShareOfTheParameter(float t, float x, float y) =>
        AssertAt(x, y, m_Spline.GetPoint(t));

    /// <summary>
    /// Point 2 ends 1 below the junction at (3, 0). Free leaves point 4 alone, Aligned turns it
    /// straight up at its own distance of 2.97, and Mirrored also copies the distance, giving (3,
    /// 1).
    /// </summary>
    [Theory]
    [InlineData(ControlPointMode.Free, 5.97f, 0)]
    [InlineData(ControlPointMode.Aligned, 3, 2.97f)]
    [InlineData(ControlPointMode.Mirrored, 3, 1)]
    public void AMovedTangentPointHoldsTheOtherAsTheModeSays(ControlPointMode mode, float x, float y)
    {
        m_Spline.SetControlPointMode(3, mode);
        m_Spline.SetControlPoint(2, new Vector3(3, -1, 0));

        AssertAt(x, y, m_Spline.GetControlPoint(4));
    }

    [Fact]
    public void ALoopStaysClosedAndSmoothWhenItsJunctionMovesAndWhenItGrows()
    {
        m_Spline.Loop = true;
        m_Spline.SetControlPoint(6, new Vector3(-2, 1, 0));
        m_Spline.AddCurve();

        AssertAt(98, 1, m_Spline.GetPoint(0));
        AssertAt(98, 1, m_Spline.GetPoint(1));
        // A dot product of 1 means that both unit directions agree, so the loop has no kink.
        Assert.Equal(1, Vector3.Dot(m_Spline.GetDirection(0), m_Spline.GetDirection(1)), 0.001f);
    }

    private static void AssertAt(float x, float y, Vector3 point) =>
        Assert.True(Vector3.Distance(new Vector3(x, y, 0), point) < 0.001f, $"At {point}");
}
