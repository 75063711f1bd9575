namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>The panel shown while a board is played.</summary>
public sealed class PlaygroundWorldHUD : BoardHUD
{
    private UIPanelController MenuPause => field ??= Game.Instance.WorldUI.GetPanel<MenuPauseWorldHUD>();

    public void PauseGame()
    {
        if (AcceptPress())
        {
            Board.SkipShowAnimation();
            Board.IsPaused = true;
            MenuPause.Show(0);
        }
    }

    /// <summary>For developers: fills in the answer and leaves the rest to the win check.</summary>
    public void CompletePlayground()
    {
        if (AcceptPress())
        {
            foreach (var field in Board.CurrentArrangement!.Fields.Values)
            {
                field.SetCurrentValue(field.TargetValue, historySkip: false);
            }
        }
    }
}
