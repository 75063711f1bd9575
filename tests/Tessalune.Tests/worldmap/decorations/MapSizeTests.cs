/*
 * Resizes the screen of a running map and checks that its canvas and content adapt while the view
 * stays at height 80.
 */
namespace Varnel.Tessalune.Tests;

public class MapSizeTests
{
    [Fact]
    public void TheCanvasFollowsEveryChangeOfTheScreenAndTheMapKeepsItsPlace()
    {
        using var host = MapView.Open();
        host.LookAt(80);
        var content = Game.Instance.Biomes.GetComponentInChildren<ScrollView>()!.Content;

        (int Width, int Height, float Canvas, float Content)[] screens =
            [(720, 1280, 3413.3f, 27000), (1680, 720, 822.9f, 25923.9f), (1280, 720, 1080, 26295.7f)];
        foreach (var screen in screens)
        {
            host.Resize(screen.Width, screen.Height);
            host.RunFor(1);

            // The canvas is 1920 units wide at heart, so its height is 1920 x height / width: 720
            // by 1280 gives 3413.3.
            Assert.Equal(screen.Canvas, Game.Instance.Biomes.m_BiomeCanvas.SizeDelta.Y, 0.1f);
            Assert.Equal(screen.Content, content.SizeDelta.Y, 1f);
            Assert.Equal(80, MapView.Height, 0.01f);
        }
    }
}
