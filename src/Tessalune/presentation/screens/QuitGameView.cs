/*
 * Shows the quit panel over the locked map and turns button presses into resuming or quitting.
 * Open locks the map at once, but the panel and its input come only with OnShown, after a short
 * delay. Close ends the input at once and hides the panel, while the map's lock lasts a little
 * longer, until UnlockMap runs.
 */
using Varnel.Tessalune.Controls;
using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.UI.View;

/// <summary>Asks, over the blurred map, whether to leave the game.</summary>
public sealed class QuitGameView : BaseView
{
    private const float ShowDelay = 0.3f;
    private const float UnlockDelay = 0.6f;

    private bool m_Opened;
    private bool m_InputActive;
    private Sequence? m_UnlockSeq;

    private GameOverWorldHUD GameOverHUD => field ??= Game.Instance.WorldUI.GetController<GameOverWorldHUD>()!;

    public override void Init()
    {
        base.Init();
        m_ViewType = EView.QuitGameView;
    }

    public override void Open()
    {
        base.Open();
        // An unlock may still be pending if the screen was closed less than 0.6 seconds ago; it
        // would free the map under the open panel.
        m_UnlockSeq?.Kill();
        m_Opened = true;
        var game = Game.Instance;
        game.Biomes.BiomeScrollView.IsLocked = true;
        game.Camera.SnapMainCameraToBiomeCamera();
        game.Biomes.PathController.MapButtonPressed();
        this.StartMethodDelayed(ShowDelay, OnShown);
    }

    public override void Close()
    {
        // Only a Close that follows an Open schedules the unlock, so a repeated Close does not
        // start the wait again.
        if (m_Opened)
        {
            m_Opened = m_InputActive = false;

            // A tween, because a routine would end with this object's deactivation.
            RestartSequence(ref m_UnlockSeq).InsertCallback(UnlockDelay, UnlockMap);
        }

        base.Close();
        GameOverHUD.PanelController.Hide();
    }

    protected override void OnUpdate()
    {
        // Presses in the first 0.3 seconds, before the panel shows, are ignored.
        if (!m_InputActive)
        {
            return;
        }

        if (Player.GetButtonDown(InputActions.Pause) || Player.GetButtonDown(InputActions.BotFace)
            || Player.GetButtonDown(InputActions.RightFace))
        {
            GameOverHUD.Resume();
        }

        if (Player.GetButtonDown(InputActions.LeftFace))
        {
            GameOverHUD.QuitGame();
        }
    }

    // A button pressed meanwhile has locked the map again, for its own screen.
    private static void UnlockMap()
    {
        var map = Game.Instance.Biomes;
        if (!map.PathController.IsPressed)
        {
            map.BiomeScrollView.IsLocked = false;
        }
    }

    private void OnShown()
    {
        GameOverHUD.PanelController.Show(0);
        m_InputActive = true;
    }
}
