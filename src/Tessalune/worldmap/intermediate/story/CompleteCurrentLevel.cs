namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Marks the won level on the map, which unlocks the levels that follow.</summary>
public sealed class CompleteCurrentLevel : IntermediateStoryPoint
{
    protected override Wait? Pause => Wait.EndOfFrame;

    protected override void TargetAction() => WorldMap.Progress.CompleteCurrentLevel();
}
