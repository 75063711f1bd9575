using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Controls;

namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>The pause menu: resume, restart, leave, and the music switch.</summary>
public sealed class MenuPauseWorldHUD : BoardHUD
{
    internal SceneObject m_DefaultContent = null!;

    /// <summary>A layout for screens with a notch. No window has one.</summary>
    internal SceneObject? m_IphoneXContent;

    private (string Button, Action Run)[] m_Shortcuts = [];

    private UIPanelController PlaygroundPanel => field ??= Game.Instance.WorldUI.GetPanel<PlaygroundWorldHUD>();

    public void ResumeGame()
    {
        if (AcceptPress())
        {
            Resume();
        }
    }

    /// <summary>Empties the player's fields without rebuilding the board, so a restart can be undone.</summary>
    public void RestartLevel()
    {
        if (!AcceptPress())
        {
            return;
        }

        Board.RestartLevelCounter++;
        var arrangement = Board.CurrentArrangement!;
        var hints = arrangement.Hints.ToList();
        hints.ForEach(static hint => hint.Muted = true);
        foreach (var field in arrangement.Fields.Values.Where(static field => !field.IsLocked && !field.IsUnknown))
        {
            if (field.IsUncertain)
            {
                field.UncertainValue = null;
            }

            // A field that is empty already would leave an undo step that does nothing.
            field.SetCurrentValue(0, historySkip: field.CurrentValue == 0);
        }

        hints.ForEach(static hint => hint.Muted = false);
        Resume();
    }

    public void CloseIncompletePlayground()
    {
        if (AcceptPress())
        {
            Resume();
            Board.CloseIncompletePlayground();
            PlaygroundPanel.Hide();
        }
    }

    public void ChangeMuteSound()
    {
        Play(ESoundName.SFX022_Lever);
        Game.Instance.Audio.Muted = !Game.Instance.Audio.Muted;
    }

    public void ValidateContent()
    {
        m_DefaultContent.SetActive(true);
        m_IphoneXContent?.SetActive(false);
    }

    /// <summary>Every platform shows the same menu, so there is nothing to adjust.</summary>
    public void ValidatePlatformSettings()
    {
    }

    // Without a sound of its own: the action that resumes has answered its press already.
    private void Resume()
    {
        // Two buttons in one frame may both ask.
        if (Board.IsPaused)
        {
            Board.IsPaused = false;
        }

        PlaygroundPanel.Show(0);
    }

    protected override void OnStart()
    {
        var input = Settings.Instance.Input;
        m_Shortcuts =
        [
            (InputActions.Pause, ResumeGame),
            (InputActions.TopFace, RestartLevel),
            (input.BackButtonAxis, ResumeGame),
            (InputActions.LeftFace, CloseIncompletePlayground),
            (input.AcceptButtonAxis, ChangeMuteSound),
        ];
        ValidateContent();
        Game.Instance.ScreenController.ScreenUpdated += ValidateContent;
    }

    protected override void OnUpdate()
    {
        if (Game.Instance.FreezeInput > 0 || !Board.IsPaused)
        {
            return;
        }

        foreach (var (button, run) in m_Shortcuts)
        {
            if (Player.GetButtonDown(button))
            {
                // The board stays paused for the rest of the frame, or its own input would read the same press.
                this.StartAtEndOfFrame(run);
            }
        }
    }
}
