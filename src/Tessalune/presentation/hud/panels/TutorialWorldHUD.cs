using Varnel.Tessalune.Audio;
using Varnel.Tessalune.PlaygroundService.TutorialService;

namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>The panel of the tutorial: its skip control and its pointing finger.</summary>
public sealed class TutorialWorldHUD : BoardHUD
{
    internal TutorialFinger m_TutorialFinger = null!;

    public TutorialFinger TutorialFinger => m_TutorialFinger;

    /// <summary>Leaves the tutorial and counts it as done. Refused while its story still holds the board.</summary>
    public void SkipTutorial()
    {
        if (Board.IsTutorialActive)
        {
            Play(ESoundName.SFX001_Locked);
        }
        else if (AcceptPress())
        {
            Board.SkipShowAnimation();
            Board.CloseIncompletePlayground();
            Game.Instance.LevelManager.Progress.CompleteTutorial();
            Require<UIPanelController>().Hide();
        }
    }
}
