/*
 * Checks how hexagonal grid positions map to local ones: the length, angle and reversal of a step
 * in each direction, and where the grid has its middle.
 */
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Tests.Foundation;

public class HexGeometryTests
{
    [Fact]
    public void TheDirectionsRunClockwiseFromTheUpperRightOneTileLongAndOppositesLeadBack()
    {
        var origin = new ArrangementID(4, 4);
        foreach (var direction in HexDirections.All)
        {
            var step = origin.MoveTo(direction).ToLocalPosition() - origin.ToLocalPosition();
            // The direction's number sets the angle: 0 gives 60 degrees, 1 gives 0, 2 gives -60,
            // and so on clockwise.
            var angle = float.DegreesToRadians(60 - (60 * (int)direction));

            Assert.Equal(MathF.Cos(angle), step.X, 1e-4f);
            Assert.Equal(MathF.Sin(angle), step.Y, 1e-4f);
            Assert.Equal(origin, origin.MoveTo(direction).MoveTo(direction.OppositeDirection()));
        }
    }

    /// <summary>
    /// The two cells mirror each other in height, and the upper row stands half a tile further
    /// right.
    /// </summary>
    [Theory]
    [InlineData(12, 12, -0.75f, -0.4330127f)]
    [InlineData(12, 13, -0.25f, 0.4330127f)]
    public void TheMiddleOfTheGridLiesAtTheOrigin(int x, int y, float localX, float localY) =>
        Assert.Equal(new Vector3(localX, localY, 0), new ArrangementID(x, y).ToLocalPosition());
}
