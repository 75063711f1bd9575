using Varnel.Tessalune.CameraService;
using Varnel.Tessalune.Controls;
using Varnel.Tessalune.Stage.Scenery;
using Varnel.Tessalune.Utilities;

namespace Varnel.Tessalune.Workshop;

/// <summary>A scene without the application core: the map's backdrop, a camera that looks at it, and a canvas in front.</summary>
internal sealed class Workbench
{
    private static readonly string[] s_Archives = ["loading", "maincontent", "mainscene"];

    private Workbench()
    {
        new SceneObject("Workbench").With<EventSystem>().With<ExitApp>();
        SettingsBuilder.Build(new SceneObject("Settings"));
        SceneryBuilder.BuildLayers(new SceneObject("Scenery"));

        var eye = new SceneObject("Camera").At(0, 0, -MapFrame.Distance)
            .With<Camera>(camera => camera.CullingMask = ~Layers.MaskOf(Layers.Hud))
            .With<PostStackBootstrapper>(stack =>
                (stack.m_ProfileToEnable, stack.m_UseOnAndroid) = (new(new Vignette(Palette.Night.WithAlpha(0.5f))), true));

        // A camera of its own keeps the canvas out of the vignette, so that previews show their true colours.
        Canvas = Cameras.FittedCanvas("Canvas", null, Cameras.BuildHud(), MapFrame.Distance).OnLayer(Layers.Hud);
        View = eye.AddComponent<WorkbenchView>(view => view.m_Canvas = Canvas.Require<Canvas>());

        // It also keeps the pointer from the backdrop's toys, which need the game's audio.
        Surface = Canvas.Fill("Surface").Image(null, Color.Clear, DrawOrders.Blur, takesPointer: true);
    }

    public WorkbenchView View { get; }

    /// <summary>At least <see cref="WorkbenchView.CanvasSize"/> in any window.</summary>
    public SceneObject Canvas { get; }

    /// <summary>Takes whatever pointer input no control does.</summary>
    public SceneObject Surface { get; }

    /// <summary>Loads the pictures and opens a workbench for <paramref name="build"/> to fill.</summary>
    public static void Open(string name, Action<Workbench> build)
    {
        Array.ForEach(s_Archives, Assets.MountNow);

        // The pieces of the game are seen in the screens that the game has.
        Screen.Shapes = ScreenController.BoardShapes;
        Scenes.Register(name, () => build(new Workbench()));
        Scenes.Load(name);
    }
}
