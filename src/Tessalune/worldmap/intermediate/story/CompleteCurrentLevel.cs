namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Marks the won level on the map, which unlocks the levels that follow.</summary>
public sealed class CompleteCurrentLevel : IntermediateStoryPoint
{
    protected override Wait? Pause => Wait.EndOfFrame;

    protected override void TargetAction()
    {
        WorldMap.Progress.CompleteCurrentLevel();

        // The next level was still locked when the cursor took it; announced again, it gets its favourite hint.
        WorldMap.Cursor.SelectedButton = Panel.SelectedNextButton;
    }
}
