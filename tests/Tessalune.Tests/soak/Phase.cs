/*
 * Condenses the state of the game into one value that can be compared. Monkey and RandomPlay poll
 * Now on each frame and take any difference from the value they kept as the start of a transition;
 * the text form goes into the journal and into failure messages.
 */
using System.Runtime.CompilerServices;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Tests.Soaking;

/// <summary>Where the game stands. Every transition begins with a change of it.</summary>
internal readonly record struct Phase(
    EView? View, bool Pressed, bool Locked, bool Frozen, bool Panel, bool Revealing, bool Paused, bool Pencil, bool Ended)
{
    public static Phase Now
    {
        get
        {
            var board = Game.Instance.Playground;
            return new(
                Playthrough.View, WorldMap.Path.IsPressed, WorldMap.Scroll.IsLocked, WorldMap.IsFrozen, WorldMap.Panel.IsActive,
                board.GetCurrentFieldViews().Exists(view => view.FieldModel.IsHidden),
                board.IsPaused, board.IsContextMenuShown, board is { IsCompleted: true, CurrentArrangement: not null });
        }
    }

    public override string ToString() =>
        $"== {View}{Flag(Pressed)}{Flag(Locked)}{Flag(Frozen)}{Flag(Panel)}"
        + $"{Flag(Revealing)}{Flag(Paused)}{Flag(Pencil)}{Flag(Ended)}";

    /// <summary>
    /// The compiler passes the argument's own source text as the name, so Flag(Pressed) gives "
    /// Pressed" when set and nothing otherwise. Renaming a member therefore changes the journal
    /// too.
    /// </summary>
    private static string Flag(bool isSet, [CallerArgumentExpression(nameof(isSet))] string name = "") =>
        isSet ? " " + name : "";
}
