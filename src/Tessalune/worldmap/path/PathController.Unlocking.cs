/*
 * Turns recorded progress into button statuses, and reads the highest completed and highest
 * available level back from them. Init calls RestoreProgress the first time, once List has filled
 * the button lists; later completions open their successors through LevelButtonHasBeenCompleted.
 * The lookups rely on DefaultLevelButtons being in level order, with LevelId as the index.
 */
namespace Varnel.Tessalune.Level.Biomes;

// Which levels are completed, and which ones that opens.
public sealed partial class PathController
{
    public ChooseLevelButton ValidateLevelStatus(ChooseLevelButton button)
    {
        // The totem check runs just on the change to Completed, so validating the same button
        // again does nothing more.
        if (button.Status != MapButtonStatus.Completed && button.GetArrangement() is { } board &&
            WorldMap.Progress.IsLevelCompleted(board.ID))
        {
            button.Status = MapButtonStatus.Completed;
            WorldMap.Progress.ValidateTotemStatus(button);
        }

        return button;
    }

    public ChooseLevelButton ValidateLevelFavorites(ChooseLevelButton button)
    {
        button.IsFavorite = button.GetArrangement() is { } board && WorldMap.Progress.GetFavoriteValue(board.ID);
        return button;
    }

    /// <summary>Unlocks the successors of a main level.</summary>
    public void LevelButtonHasBeenCompleted(int id) =>
        WorldMap.Progress.GetNextLevelButtons(id, ELevelSource.Default).ForEach(next => UnlockChooseLevelButton(next));

    public ChooseLevelButton? UnlockChooseLevelButton(ChooseLevelButton? button)
    {
        // The entry on screen changes, which need not be the button passed in, and just from
        // Locked, so a completed level keeps its status.
        if (button is { Source: not ELevelSource.Tutorial } &&
            ChooseLevelButtons.ElementAtOrDefault(button.LevelId) is { Status: MapButtonStatus.Locked } entry)
        {
            entry.Status = MapButtonStatus.Available;
        }

        return button;
    }

    public ChooseLevelButton? GetHighestCompletedLevel() =>
        DefaultLevelButtons.FindLast(static button => button.Status == MapButtonStatus.Completed);

    public ChooseLevelButton? GetHighestCompletedButton() => GetHighestCompletedLevel() ?? DefaultLevelButtons.FirstOrDefault();

    public ChooseLevelButton? GetHighestAvailableLevel()
    {
        var highest = GetHighestCompletedButton();
        if (highest?.Status != MapButtonStatus.Completed)
        {
            return highest;
        }

        // With ten levels, LevelId 3 leads to index 4, while LevelId 9 gives 10, clamped back to
        // 9: the last level itself.
        var next = DefaultLevelButtons[Math.Clamp(highest.LevelId + 1, 0, DefaultLevelButtons.Count - 1)];
        return next.IsSelectable ? next : highest;
    }

    private void RestoreProgress()
    {
        // Locking comes first: the list holds the tutorial too, so later it would undo the
        // statuses set below.
        ChooseLevelButtons.ForEach(button => button.Status = MapButtonStatus.Locked);
        CurrentTutorialButton.Status = MapButtonStatus.Available;
        ChooseLevelButtons[0].Status = MapButtonStatus.Available;
        ChooseLevelButtons.ForEach(button => ValidateLevelFavorites(ValidateLevelStatus(button)));
        WorldMap.Root.TotemManager.ValidateLevelsStatus();
    }
}
