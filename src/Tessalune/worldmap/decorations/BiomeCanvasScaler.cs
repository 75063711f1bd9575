using Varnel.Tessalune.CameraService;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Keeps the biome canvas at a fixed width, with the proportions of the screen.</summary>
public sealed class BiomeCanvasScaler : Component
{
    public const float Width = 1920;

    private static ResolutionController Resolution => Game.Instance.ScreenController.ResolutionController;

    protected override void OnStart()
    {
        Resolution.ResolutionChanged += Fit;
        StartRoutine(FitAtEndOfFrame());
    }

    private IEnumerator<Wait> FitAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Fit(Resolution.CurrentResolution);
    }

    private void Fit(MyResolution resolution)
    {
        // The scroll's content hangs from the top edge, and would otherwise move with it.
        var content = GetComponentInChildren<ScrollView>(includeInactive: true)?.Content;
        var place = content?.Position ?? default;
        Rectangle.SizeDelta = new Vector2(Width, Width / resolution.Width * resolution.Height);
        content?.Position = place;
    }
}
