using Varnel.Tessalune.Stage;

namespace Varnel.Tessalune.Tests;

/// <summary>Looks at any stretch of the map, for tests of its backdrop.</summary>
internal static class MapView
{
    public static SceneObject Space => Game.Instance.Biomes.BottomCameraLimiter.Transform.Parent!.SceneObject;

    /// <summary>The map's height at the middle of the screen.</summary>
    public static float Height => Game.Instance.Biomes.CamRef.Transform.Position.Y - Space.Transform.Position.Y;

    public static HeadlessHost Open(int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(width, height).StartOnMap(options: new GameOptions { UnlockAllLevels = true });
        host.RunFor(1);
        return host;
    }

    /// <summary>Takes the view straight to a height, as a drag would: a scroll to an end of the path stops at its rest.</summary>
    public static void LookAt(this HeadlessHost host, float height)
    {
        Game.Instance.Biomes.BiomeScrollView.ClipVisibleArea(Height - height);
        host.Step(3);
    }
}
