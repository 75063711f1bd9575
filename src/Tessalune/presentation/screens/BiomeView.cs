/*
 * Ties the world map, its blur and its panel to the opening and closing of one screen. Open shows
 * the map, its levels and then the panel; Close hides the panel and makes no call to the map.
 * OnUpdate handles the keys, and its debug shortcut goes through SetBlurVisible to play the
 * opening.
 */
using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.UI.View;

/// <summary>The screen of the world map.</summary>
public sealed class BiomeView : BaseView
{
    private UIPanelController UIBiomeHUD => field ??= Game.Instance.WorldUI.GetPanel<BiomeWorldHUD>();

    public override void Init()
    {
        // Reaches the Close override below through the base class, so the panel must already be
        // obtainable from WorldUI.
        base.Init();
        m_ViewType = EView.BiomeView;
    }

    public override void Open()
    {
        base.Open();
        Game.Instance.Biomes.ShowBiomeView(true);
        Game.Instance.Biomes.ShowLevels();
        UIBiomeHUD.Show(0);
    }

    public override void Close()
    {
        base.Close();
        UIBiomeHUD.Hide();
    }

    public void SetBlurVisible(bool value, Action onCompleted)
    {
        var map = Game.Instance.Biomes;
        map.BlurCamController.SetCameraCullingMask(Layers.MaskOf(Layers.Map));
        if (value)
        {
            map.BlurRef.Show(onCompleted);
        }
        else
        {
            map.BlurRef.Hide(onCompleted);
        }

        // Set within this call, whether or not onCompleted has run yet.
        Game.Instance.Camera.CameraRef.Enabled = value;
    }

    protected override void OnUpdate()
    {
        var game = Game.Instance;
        if (game.FreezeInput > 0 || game.Biomes.BiomeScrollView.IsLocked || game.Biomes.BlurRef.IsBusy)
        {
            return;
        }

        // Escape also leaves the screens that lead here, so a key that is merely still down must not end the game.
        if (!IsHidden && Input.WentDown(Key.Escape))
        {
            AndroidBridge.CallStatic("java.lang.System", "exit", 0);
        }

        if (game.DebugMode && Input.WentDown(Key.T) && (Input.IsHeld(Key.LeftControl) || Input.IsHeld(Key.LeftShift)))
        {
            SetBlurVisible(true, UIManager.Instance.PlayOpening);
        }
    }
}
