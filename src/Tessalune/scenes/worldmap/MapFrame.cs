using Varnel.Tessalune.Effects;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Stage;

/// <summary>The map without anything on it: its root, cameras, scroll, limiters and blur.</summary>
internal sealed class MapFrame
{
    /// <summary>From the bottom limiter to the top one, in world units.</summary>
    public const float Height = 170;

    /// <summary>At this distance the map camera sees 19.2 units across, whatever the screen's shape.</summary>
    public const float Distance = 22.84f;

    private const float CanvasScale = 0.01f;

    /// <summary>Puts both limiters inside the scroll content on every screen.</summary>
    private const float BottomBelowBiomeOrigin = 90;

    public MapFrame(Camera mainCamera)
    {
        var root = new SceneObject("WorldMap").OnLayer(Layers.Map);
        Root = root.AddComponent<BiomesManager>(map => map.StepOrder = StepOrders.MapRoot);

        // The root takes the first camera under it for the map's.
        Camera = Cameras.BuildMap(root);
        BlurCamera = Cameras.BuildBlur(root, mainCamera);

        var canvas = root.Child("BiomeCanvas", BiomeCanvasScaler.Width, 1080).At(0, 0, Cameras.Z + Distance).Scaled(CanvasScale)
            .With<Canvas>().With<BiomeCanvasScaler>().With<BiomeEventCameraSetter>();
        Space = BuildScroll(canvas).Child("MapSpace").At(0, -BottomBelowBiomeOrigin / CanvasScale).Scaled(1 / CanvasScale);
        Root.m_BiomeCanvas = canvas.Rectangle;
        Root.m_BottomCameraLimiter = Space.Child("BottomLimiter");
        Root.m_TopCameraLimiter = Space.Child("TopLimiter").At(0, Height);

        BlurImage = Cameras.FittedCanvas("BlurCanvas", root, mainCamera, Distance).OnLayer(Layers.Board)
            .Fill("Blur").Image(null, Color.White, DrawOrders.Blur).With(out Blur blur).Require<Image>();
        blur.m_ShowDuration = 0.35f;
        blur.m_HideDuration = 0.45f;
        blur.m_ImageRef = BlurImage;
    }

    public BiomesManager Root { get; }
    public Camera Camera { get; }
    public Camera BlurCamera { get; }
    public SceneObject Space { get; }
    public Image BlurImage { get; }

    /// <summary>Returns the biome content.</summary>
    private static SceneObject BuildScroll(SceneObject canvas)
    {
        var view = canvas.Fill("Scroll").Image(null, Color.Clear, DrawOrders.ScrollSurface, takesPointer: true)
            .With<BiomeScrollWheel>().With(out ScrollView scrollView).With<BiomeScroll>().With(out BiomeScrollEvents events);
        scrollView.DragStarted += events.OnDragStarted;
        scrollView.DragEnded += events.OnDragEnded;
        scrollView.Moved += events.OnScrollPositionChanged;

        var content = view.Child("Content", BiomeCanvasScaler.Width, 0).Pinned(0.5f, 1, 0, -canvas.Rectangle.SizeDelta.Y);
        var biomes = content.Child("BiomeContent");
        content.With(out ContentSizeController sizer);
        sizer.m_ScrollContent = content.Rectangle;
        sizer.m_BiomeContent = biomes.Transform;
        scrollView.Content = content.Rectangle;
        return biomes;
    }
}
