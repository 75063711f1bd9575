/*
 * Passes a dot's press to its listeners; on its return reports -1 as level id, then unlocks
 * scrolling.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>A dot between two level buttons.</summary>
public sealed class PathPoint : PathObject
{
    public void SelectThisPoint(Vector3 target, ESelection selection) => RaisePressed(target, selection);

    public void ReachStartPosition()
    {
        ReachStartPositionEvent(-1);
        WorldMap.Scroll.IsLocked = false;
    }
}
