/*
 * Switches the picture between the world map's own camera and the game's main camera, with a blur
 * to cover the change. A press raised by the path controller runs OnChooseLevelButtonPressed,
 * which brings up the blur and the main camera; once the blur is up, the map camera is switched
 * off. ShowBiomeView reverses this, and the main camera goes off only when the level button is
 * back in its place.
 */
using Varnel.Tessalune.CameraService;
using Varnel.Tessalune.Effects;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>The world map's root: holds its parts and hands the picture over between the map and the board.</summary>
public sealed class BiomesManager : Component
{
    /// <summary>
    /// Turns the layer's index into a culling mask with that single bit set.
    /// </summary>
    private const int MapMask = 1 << Layers.Map;

    internal RectangleTransform m_BiomeCanvas = null!;
    internal SceneObject m_BottomCameraLimiter = null!;
    internal SceneObject m_TopCameraLimiter = null!;

    public SceneObject BottomCameraLimiter => m_BottomCameraLimiter;
    public SceneObject TopCameraLimiter => m_TopCameraLimiter;

    /// <summary>
    /// Each part is looked up on first use and then kept, so access does not depend on OnStart
    /// having run.
    /// </summary>
    public Camera CamRef => field ??= Part<Camera>();
    public BiomeScroll BiomeScrollView => field ??= Part<BiomeScroll>();
    public PathController PathController => field ??= Part<PathController>();
    public IntermediateController Intermediate => field ??= Part<IntermediateController>();
    public SelectedLevelController SelectedLevelController => field ??= Part<SelectedLevelController>();
    public Blur BlurRef => field ??= Part<Blur>();
    public FocusPointManager FocusManager => field ??= Part<FocusPointManager>();
    public BlurCameraController BlurCamController => field ??= Part<BlurCameraController>();
    public TotemManager TotemManager => field ??= Part<TotemManager>();
    public WorldBaselineUpdater WorldBaselineUpdater => field ??= Part<WorldBaselineUpdater>();

    private static Camera MainCamera => Game.Instance.Camera.CameraRef;

    public void ShowBiomeView(bool hideBlure)
    {
        // Undoes what OnSwitchedToBiomeCompletely set: the clear flags, the mask and the enabled
        // state.
        MainCamera.ClearFlags = ClearFlags.DepthOnly;
        CamRef.CullingMask = MapMask;
        CamRef.Enabled = true;
        SetBiomeViewVisible(true);
        if (hideBlure)
        {
            BlurRef.Hide(OnSwitchedToLevelChooserCompletely);
        }
    }

    public void HideBiomeView() => SetBiomeViewVisible(false);

    public void SetBiomeViewVisible(bool value) => BiomeScrollView.SetVisible(value);

    public void ShowLevels(ESelection selection = ESelection.Flight)
    {
        PathController.ShowLevels(selection);
        TotemManager.ShowTotemsLevels(selection);
    }

    /// <summary>
    /// Called by ChooseLevelButton.ReachStartPosition, and only while the map's screen is open and
    /// no press is under way; any earlier, the returning button would lose the camera that draws
    /// it.
    /// </summary>
    public void SelectedChooseLevelButtonReachedStartPosition()
    {
        BlurCamController.SetCameraCullingMask(0);
        MainCamera.Enabled = false;
    }

    public void OnChooseLevelButtonPressed(ChooseLevelButton? button, ESelection selection)
    {
        // Without a button the current biome settings stay as they are.
        if (button is not null)
        {
            Settings.Instance.Biome.CurrentBiomeSettings = button.BiomeSettings;
        }

        BlurCamController.SetCameraCullingMask(MapMask);
        if (selection.IsInstant)
        {
            BlurRef.SetVisibleInstant(true);
            OnSwitchedToBiomeCompletely();
        }
        else
        {
            // The map camera keeps drawing until the blur reports back; the instant branch above
            // makes that call itself.
            BlurRef.Show(OnSwitchedToBiomeCompletely);
        }

        // ChooseLevelButton.ReachStartPosition releases this lock when the button is home.
        BiomeScrollView.IsLocked = true;
        MainCamera.Enabled = true;
    }

    /// <summary>The blur now covers the map, so its own camera can rest.</summary>
    public void OnSwitchedToBiomeCompletely()
    {
        CamRef.CullingMask = 0;
        CamRef.Enabled = false;
        MainCamera.ClearFlags = ClearFlags.SolidColor;
    }

    /// <summary>The main camera stays on here: it draws the played level's button until that is back in its place.</summary>
    public void OnSwitchedToLevelChooserCompletely()
    {
    }

    protected override void OnStart()
    {
        SetBiomeViewVisible(false);
        PathController.ChooseLevelButtonPressed += OnChooseLevelButtonPressed;
        SelectedLevelController.Init();
        FocusManager.Init();
        TotemManager.Init();
    }

    /// <summary>
    /// Inactive objects are searched too, so a part can be found while its object is switched off.
    /// </summary>
    private T Part<T>() where T : class => GetComponentInChildren<T>(includeInactive: true)!;
}
