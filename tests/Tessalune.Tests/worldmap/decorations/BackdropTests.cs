/*
 * Checks the scenery behind the map: toys that answer a click, rows that drift past, and the cost
 * of drawing it. Each test opens the map through MapView with all levels unlocked, so that the
 * view can be taken to any height. The toys are compared with their pose at rest, the rows with
 * their starting places after a long run, and the drawing cost is measured from the frame at
 * regular heights.
 */
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.Stage;

namespace Varnel.Tessalune.Tests;

public class BackdropTests
{
    [Fact]
    public void SomethingInEveryBiomeAnswersAClickOnceAndComesBackToRest()
    {
        using var host = MapView.Open();
        (string Toy, string[] Sounds)[] toys =
        [
            ("Chest", ["SFX023a_CasketOpen", "SFX023b_CasketClose"]),
            ("Puffer", ["SFX025_Bubble"]),
            ("Toucan", ["SFX025_Bubble", "SFX025_Bubble"]),
            ("Tomb", ["SFX024a_GateOpen", "SFX024b_GateClose"]),
            ("Bell", ["SFX026_Bell"]),
            ("Chime", ["SFX026_Bell"]),
        ];
        foreach (var (name, sounds) in toys)
        {
            // Single fails the test if a toy is missing or its name occurs twice.
            var toy = Scenes.FindComponents<ClickableAnimatedObject>().Single(found => found.SceneObject.Name == name);
            host.LookAt(toy.Transform.Position.Y - MapView.Space.Transform.Position.Y);
            host.Sounds.Clear();
            var rest = Pose(toy);

            host.ClickOn(toy);
            host.RunFor(0.2);
            // The second click comes while the toy is still moving and must add no sounds. The
            // chest, for one, still opens and closes just once.
            host.ClickOn(toy);
            Assert.NotEqual(rest, Pose(toy));

            host.RunFor(3);
            Assert.Equal(rest, Pose(toy));
            var heard = host.Sounds.Select(clip => clip.Split('/')[1]);
            Assert.Equal(sounds, heard.Where(sound => sound.StartsWith("SFX02", StringComparison.Ordinal)));
        }

        // The chime's tile turns all the time.
        static (Vector3, float, float)[] Pose(Component toy) => [.. toy.GetComponentsInChildren<Renderer>()
            .Where(part => part.SceneObject.Name != "Tile")
            .Select(part => (part.Transform.LocalScale, MathF.Round(part.Transform.LocalEulerAngles.Z), part.Alpha))];
    }

    [Fact]
    public void DriftingRowsKeepTheirSpacingAndTheirLineAndComeRoundAgain()
    {
        using var host = MapView.Open();
        var rows = Scenes.FindComponents<TilledBackgroundObject>().ToList();
        var starts = rows.ConvertAll(row => row.m_TargetObject.Transform.LocalPosition);

        // 3000 steps of 0.1 seconds make the 300 seconds used in the distance below.
        host.Step(3000, seconds: 0.1);

        Assert.NotEmpty(rows);
        foreach (var (row, start) in rows.Zip(starts))
        {
            var places = row.Transform.Children.Select(strip => strip.LocalPosition).OrderBy(place => place.X).ToList();
            Assert.Equal(row.m_ObjectsCount, places.Count);
            Assert.InRange(places[0].X, -row.m_Distance, 0.01f);
            Assert.Equal(row.m_Distance * (places.Count - 1), places[^1].X - places[0].X, 0.02f);
            Assert.All(places, place => Assert.Equal(start.Y, place.Y));
            // The strips wrap round, so only the offset within one spacing can be compared.
            // Starting at 0 with speed 0.5 and spacing 20, a row drifts to -150. A first strip at
            // -10 differs from that by -140, seven whole spacings, and leaves 0.
            Assert.Equal(0, MathF.IEEERemainder(start.X - (300 * row.m_Speed) - places[0].X, row.m_Distance), 0.02f);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void EveryStretchStaysWithinItsShareOfDrawCallsAndFill(int width, int height)
    {
        using var host = MapView.Open(width, height);
        for (var y = 0; y <= MapFrame.Height; y += 5)
        {
            host.LookAt(y);
            var frame = host.Frame;
            var batches = frame.Batches.ToArray()
                .Where(batch => batch.Shader.Name.StartsWith("Scenery/", StringComparison.Ordinal)).ToList();
            var screens = batches.Sum(batch => Coverage(frame, batch));

            Assert.True(batches.Count <= 14, $"{batches.Count} draw calls at height {y}");
            // Less than one screen of fill would mean that part of the view is left bare, while
            // the upper bound limits overdraw.
            Assert.True(screens is >= 0.99f and <= 4.5f, $"{screens} screens of fill at height {y}");
        }
    }

    /// <summary>How many times over the batch's triangles cover the screen, with their corners pulled into it.</summary>
    private static float Coverage(DrawList frame, DrawBatch batch)
    {
        // Viewport coordinates run from 0 to 1, so the whole screen has an area of 1. A rectangle
        // from -1 to 2 both ways is pulled in to the screen's corners, and its two triangles give
        // 0.5 + 0.5 = 1.
        var camera = Game.Instance.Biomes.CamRef;
        return frame.Indices.Slice(batch.FirstIndex, batch.IndexCount).ToArray()
            .Select(index => camera.WorldToViewportPoint(frame.Vertices[index].Position).AsVector2())
            .Select(point => Vector2.Clamp(point, Vector2.Zero, Vector2.One))
            .Chunk(3)
            .Sum(corners => Math.Abs(Vector2.Cross(corners[1] - corners[0], corners[2] - corners[0])) / 2);
    }
}
