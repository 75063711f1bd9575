using Varnel.Tessalune;
using Varnel.Tessalune.Playtest;

namespace Varnel.Desktop.Tests;

/// <summary>Where a run without a window finds things, in pixels of a window of the same size, from its top left.</summary>
internal static class Rehearsal
{
    public static Vector2 PlaceOf(SceneObject target) => Screen.ToWindow(Playthrough.ScreenPointOf(target));

    /// <summary>The clicks that solve the board on show, each field clicked up to its answer.</summary>
    public static List<Vector2> TapsThatWin() => [.. Game.Instance.Playground.GetCurrentFieldViews()
        .SelectMany(view => Enumerable.Repeat(PlaceOf(view.SceneObject), view.FieldModel.TargetValue))];
}
