/*
 * Builds the scene's cameras through one shared Build, which sets their place, field of view,
 * background and drawing order. The public methods differ in the parent, the layer each camera
 * sees, what it clears and the controllers added to it. Cameras that clear only depth leave the
 * picture drawn before them standing, so the order of Turn and the clear flags have to be changed
 * together.
 */
using Varnel.Tessalune.CameraService;

namespace Varnel.Tessalune.Stage;

/// <summary>The main scene's cameras. All stand in one place and look along +z; the map moves, not they.</summary>
internal static class Cameras
{
    public const float Z = -20;

    /// <summary>In the order in which they draw.</summary>
    private enum Turn
    {
        /// <summary>
        /// The position in this list becomes the camera's Order, from 0 for Limiter to 6 for Hud,
        /// so moving a name changes what is drawn over what.
        /// </summary>
        Limiter,
        Blur,
        BlurPass,
        Map,
        Main,
        Creator,
        Hud,
    }

    public static void BuildLimiter()
    {
        // The culling mask of 0 selects no layer, so this camera clears the screen to the
        // background colour and draws no objects.
        var camera = Build("LimiterCamera", null, Turn.Limiter, 0, ClearFlags.SolidColor);
        camera.SceneObject.With<ResolutionLimiter>();
    }

    public static Camera BuildBlur(SceneObject mapRoot, Camera followed)
    {
        var camera = Build("BlurCamera", mapRoot, Turn.Blur, Layers.MaskOf(Layers.Map), ClearFlags.SolidColor);
        camera.SceneObject.With<BlurCameraController>(blur => blur.m_CameraToReplace = followed.SceneObject);
        return camera;
    }

    public static Camera BuildBlurPass(SceneObject parent) =>
        Build("BlurPass", parent, Turn.BlurPass, Layers.MaskOf(Layers.BlurPasses), ClearFlags.DepthOnly);

    public static Camera BuildMap(SceneObject mapRoot)
    {
        var camera = Build("MapCamera", mapRoot, Turn.Map, Layers.MaskOf(Layers.Map), ClearFlags.SolidColor);
        camera.SceneObject.With<BiomeCameraFOVController>();
        return camera;
    }

    public static Camera BuildMain()
    {
        // Clears depth only, so the board is drawn over the map's picture, which comes one turn
        // earlier.
        var camera = Build("MainCamera", null, Turn.Main, Layers.MaskOf(Layers.Board), ClearFlags.DepthOnly);
        camera.SceneObject.With<CameraManager>().With<MainCameraFOVController>();
        return camera;
    }

    /// <summary>The one camera that moves: the designer pans and zooms it over the grid.</summary>
    public static Camera BuildCreator(SceneObject creator, float distance)
    {
        var camera = Build("CreatorCamera", creator, Turn.Creator, Layers.MaskOf(Layers.Creator), ClearFlags.SolidColor);
        // Takes the place of the common Z that Build has just set, so this must come after it.
        camera.SceneObject.At(0, 0, -distance);
        return camera;
    }

    /// <summary>
    /// Comes last and keeps the colours beneath, so the HUD lies over the other cameras' pictures.
    /// </summary>
    public static Camera BuildHud() => Build("HudCamera", null, Turn.Hud, Layers.MaskOf(Layers.Hud), ClearFlags.DepthOnly);

    /// <summary>A canvas that always fills a camera's view.</summary>
    public static SceneObject FittedCanvas(string name, SceneObject? parent, Camera camera, float distance) =>
        new SceneObject(name, parent?.Transform, hasRectangle: true)
            .With<Canvas>(canvas => (canvas.WorldCamera, canvas.PlaneDistance) = (camera, distance));

    private static Camera Build(string name, SceneObject? parent, Turn turn, int cullingMask, ClearFlags clear) =>
        new SceneObject(name, parent?.Transform).At(0, 0, Z).AddComponent<Camera>(camera =>
        {
            camera.Order = (int)turn;
            camera.CullingMask = cullingMask;
            camera.ClearFlags = clear;
            camera.BackgroundColor = Palette.Night;
            camera.FieldOfView = 28;
        });
}
