using Varnel.Engine.Headless;
using Varnel.Tessalune.Playtest;

namespace Varnel.Desktop.Tests;

/// <summary>
/// The map's button to the creator and the creator's save, in pixels of a window of the game's first size, and how to
/// tell that the creator is on show.
/// </summary>
internal sealed record CreatorInWindow(Vector2 OpenCreator, Vector2 SaveLeft, Vector2 SaveRight)
{
    // The save's gold at rest and under the pointer's sheen. A fish of the same gold idles on the map near the button's
    // place, so one gold pixel there proves nothing; the fish never covers both ends of the button.
    private static readonly int[] s_Golds = [0xffc857, 0xffcf6d];

    public Vector2 Save => (SaveLeft + SaveRight) / 2;

    /// <summary>Plays without a window, on the map and then in the creator, to learn where both are.</summary>
    public static CreatorInWindow Rehearse()
    {
        Vector2 openCreator;
        using (new HeadlessHost().StartOnMap(Saves.After(0)))
        {
            openCreator = Rehearsal.PlaceOf(Scenes.FindObject("OpenCreator")!);
        }

        using var creator = new HeadlessHost().StartInCreator();
        return new(openCreator, Screen.ToWindow(CreatorPlay.MiddleOf("Save", 0.1f)), Screen.ToWindow(CreatorPlay.MiddleOf("Save", 0.9f)));
    }

    /// <summary>Whether the creator's save is on show, at rest, with both ends of it gold.</summary>
    public bool ShowsSave(VirtualDisplay display) =>
        s_Golds.Any(gold => display.Shows((int)SaveLeft.X, (int)SaveLeft.Y, gold))
        && s_Golds.Any(gold => display.Shows((int)SaveRight.X, (int)SaveRight.Y, gold));
}
