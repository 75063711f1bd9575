/*
 * Finds the way to the map or into a level with one kind of device, one input at a time.
 * ReachTheMap and OpenALevel each hand Insist a goal and a single attempt; Insist repeats the
 * attempt, looking at the screen anew each time, and fails the test if the goal stays out of
 * reach.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Tests.Soaking;

/// <summary>What a patient player with only a pointer, or only a gamepad, does to get back into the game.</summary>
internal sealed class WayOut(Hands hands, bool usesGamepad)
{
    /// <summary>
    /// With 0.75 s after each attempt, a goal has at least 30 s of play to be reached.
    /// </summary>
    private const int Attempts = 40;

    private string Device => usesGamepad ? "gamepad" : "pointer";

    public void ReachTheMap() => Insist("the map", () => Playthrough.IsMapReady, () =>
    {
        var board = Game.Instance.Playground;
        // Each pass takes one step: on a normal board the first opens the pause menu, the next
        // leaves from it. The menu cases must come before the plain Playground one, or it would
        // ask for a pause again. Views without a case are simply waited out.
        switch (Playthrough.View)
        {
            case EView.Playground when board.IsContextMenuShown:
                Use("ClearMarks", GamepadButton.West);
                break;
            case EView.Playground when board.IsPaused:
                Use("Leave", GamepadButton.West);
                break;
            case EView.Playground:
                Use(board.CurrentSource == ELevelSource.Tutorial ? "SkipTutorial" : "Pause", GamepadButton.Start);
                break;
            case EView.Intermediate:
                Use("ToMap", GamepadButton.East);
                break;
            case EView.QuitGameView:
                Use("KeepPlaying", GamepadButton.East);
                break;
            case EView.Credits or EView.Opening:
                // Every press starts the credits' fade-out afresh.
                Use("SkipCredits", GamepadButton.North);
                hands.Wait(0.5);
                break;
            case EView.Creator:
                // A slot's menu may lie over the way back. The creator takes no gamepad.
                hands.Tap(Game.Instance.Creator.ContextMenu.IsHidden ? "BackToMap" : "Done");
                break;
        }
    });

    public void OpenALevel() => Insist("a level", () => Playthrough.View == EView.Playground, () =>
    {
        // The attempt still counts, and Insist waits before the next one.
        if (!Playthrough.IsMapReady)
        {
            return;
        }

        if (usesGamepad)
        {
            hands.Press(WorldMap.Cursor.SelectedButton is ChooseLevelButton ? GamepadButton.South : GamepadButton.DpadDown);
        }
        else if (!WorldMap.Path.DefaultLevelButtons.Where(level => level.IsSelectable).Reverse().Any(hands.Tap))
        {
            // Reached only if no tap succeeded. The levels are tried from the last backwards, and
            // Any stops at the first one hit.
            hands.DragMapToward(WorldMap.Path.GetHighestAvailableLevel()!);
        }
    });

    private void Use(string button, GamepadButton padButton)
    {
        if (usesGamepad)
        {
            hands.Press(padButton);
        }
        else
        {
            hands.Tap(button);
        }
    }

    private void Insist(string goal, Func<bool> isThere, Action attempt)
    {
        // The goal is tested before acting, so nothing is pressed if it is already met.
        for (var attempts = 0; !isThere(); attempts++)
        {
            Assert.True(attempts < Attempts, $"A dead end: the {Device} does not lead to {goal}. {Phase.Now}");
            attempt();
            hands.Wait(0.75);
        }
    }
}
