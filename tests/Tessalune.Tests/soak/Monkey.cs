/*
 * Plays the game at random through Hands, the way a careless player would. Play draws a mood, then
 * alternates one deliberate step from Act with a short random pause until its caller says stop.
 * Act chooses the step by the view that is open, and most steps are weighted draws in which a
 * larger number makes an action likelier. Meanwhile Fidget hangs on the FrameComing event, so
 * slips land in the middle of the deliberate steps, during their waits too. Both sides draw from
 * the one Random, so an additional draw anywhere shifts everything that follows for that seed.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.PlaygroundService;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.Tests.Soaking;

/// <summary>A player who knows the answers and so gets everywhere, but whose hands slip, above all between screens.</summary>
internal sealed class Monkey(Hands hands, Random random)
{
    /// <summary>
    /// Chance of a slip on any frame outside a fit; 0 in two moods out of five.
    /// </summary>
    private double m_Clumsiness;
    /// <summary>
    /// Chance that a change of phase brings on a fit.
    /// </summary>
    private double m_Nervousness;
    /// <summary>
    /// Seconds left until the fit starts. It goes on falling below zero afterwards, which does no
    /// harm because the next fit overwrites it.
    /// </summary>
    private double m_FitBegins;
    /// <summary>
    /// Frames of the fit still to come. Anything above 0 also keeps a new fit from being drawn.
    /// </summary>
    private int m_FitFrames;
    private Phase m_Phase;

    private static PlaygroundController Board => Game.Instance.Playground;

    /// <summary>Plays in one mood until told to stop.</summary>
    public void Play(Func<bool> goesOn)
    {
        (m_Clumsiness, m_Nervousness) = (random.Pick(0, 0, 0.003, 0.02, 0.1), random.Pick(0.1, 0.5, 1));
        // Subscribed only for the length of this bout: the caller makes a new Monkey for each bout
        // on the same Hands, and one left subscribed would go on slipping in the next.
        hands.FrameComing += Fidget;
        while (goesOn())
        {
            Act();
            // Half of the draws are 0, so many actions follow each other without a pause; the
            // others wait for up to a second.
            hands.Wait(random.Pick(0, 0, 0, 0.1, 0.3, 1) * random.NextDouble());
            if (random.Chance(0.3))
            {
                hands.LetGo();
            }
        }

        hands.FrameComing -= Fidget;
        hands.LetGo();
    }

    private void Act()
    {
        // The order of the cases matters: a paused board or an open context menu must be caught
        // before the plain Playground case, which would try to play fields that take no input. An
        // Intermediate view that misses its one chance in four falls to the default.
        switch (Playthrough.View)
        {
            case EView.BiomeView:
                RoamTheMap();
                break;
            case EView.Playground when Board.IsContextMenuShown || Board.IsPaused:
                random.DoOne((3, TapAnyButton), (1, PressAnything));
                break;
            case EView.Playground:
                PlayTheBoard();
                break;
            case EView.QuitGameView:
                random.DoOne((4, () => hands.Tap("KeepPlaying")), (2, PressAnything), (1, TapAnyButton));
                break;
            case EView.Intermediate when random.Chance(0.25):
                hands.Tap("ToMap");
                break;
            case EView.Creator:
                Create();
                break;
            default:
                random.DoOne(
                    (3, () => hands.Wait(1)), (2, TapAnyButton), (1, () => hands.Press(GamepadButton.South)), (1, PressAnything));
                break;
        }
    }

    /// <summary>
    /// The weights add up to 40, so a bout on the map heads for the highest available level in 8 of
    /// 40 draws and for a novelty in 14 of 40.
    /// </summary>
    private void RoamTheMap() => random.DoOne(
        (8, () => GoTo(WorldMap.Path.GetHighestAvailableLevel())),
        (14, () => GoTo(random.Pick([.. Novelties()]))),
        (3, TapAnyButton),
        (4, () => hands.Tap(random.Pick([.. Scenes.FindComponents<HudButton>(), null]))),
        (2, () => hands.Drag(hands.AnyPoint(), hands.AnyPoint())),
        (3, hands.PushAnywhere),
        (3, () => hands.Press(GamepadButton.South)),
        (3, PressAnything));

    /// <summary>What a keen player heads for besides the next level.</summary>
    private static IEnumerable<MapButton?> Novelties()
    {
        // Take(3) limits the levels of all totems together, not of each one. The last entry is
        // null while the credits are locked, which keeps the list from being empty for the
        // caller's Pick; GoTo then does nothing.
        var totems = WorldMap.Root.TotemManager.Totems;
        return
        [
            .. totems.Where(totem => totem.CurrentStatus == ETotemStatus.Available).Select(totem => totem.TargetButton),
            .. totems.SelectMany(totem => totem.Levels).Where(level => level.Status == MapButtonStatus.Available).Take(3),
            WorldMap.Path.CurrentCreditsButton.IsUnlocked ? WorldMap.Path.CurrentCreditsButton : null,
        ];
    }

    private void GoTo(MapButton? button)
    {
        // The tap is the last condition because it acts: it is tried only with a button and a
        // ready map, and a drag follows only if it missed. Opening the level ends the loop, and so
        // does the fifteenth drag.
        for (var drags = 0; drags < 15 && button is not null && Playthrough.IsMapReady && !hands.Tap(button); drags++)
        {
            hands.DragMapToward(button);
        }
    }

    /// <summary>
    /// Pencil has 12 of 34 chances on an additional level but 1 of 23 elsewhere.
    /// </summary>
    private void PlayTheBoard() => random.DoOne(
        (8, () => Solve(fields: 99)),
        (4, () => Solve(fields: 3)),
        (Board.CurrentSource == ELevelSource.Additional ? 12 : 1, Pencil),
        (3, TapAnyButton),
        (2, () => hands.Press(Key.Z, random.NextDouble() * 2)),
        (2, hands.PushAnywhere),
        (3, PressAnything));

    private void Solve(int fields)
    {
        var usesKeys = random.Chance(0.6);
        // The list is fixed before the first move, since each solved field would drop out of a
        // lazy query. TakeWhile, in contrast, is asked again before each field and stops once the
        // board closes or goes inactive.
        var wrong = Board.GetCurrentFieldViews().Where(view => view.IsEditable && !view.FieldModel.Success).Take(fields).ToList();
        foreach (var view in wrong.TakeWhile(view => Board.IsActive && view.IsRunning))
        {
            if (usesKeys && !view.FieldModel.Success && hands.PointAt(view))
            {
                hands.Wait();
                // Relies on the digit keys following Digit0 in order: a target of 3 presses
                // Digit3.
                hands.Press(Key.Digit0 + view.FieldModel.TargetValue);
            }

            // Also the fallback when the key did not work or keys are not used. Three taps at
            // most, so a field that does not respond cannot hold up the play.
            for (var taps = 0; taps < 3 && !view.FieldModel.Success; taps++)
            {
                hands.Tap(view);
            }
        }

        hands.Wait(random.Pick(0, 0.9, 1, 1.1, 3));
    }

    private void Pencil()
    {
        // The added null keeps the list from being empty when the board has no fields.
        if (Hands.PlaceOf(random.Pick([.. Board.GetCurrentFieldViews(), null])) is not { } place)
        {
            return;
        }

        if (random.Chance(0.6))
        {
            hands.Drag(place, random.Chance(0.5) ? place : hands.AnyPoint(), holdSeconds: random.Pick(0.5, 0.6, 0.9));
            return;
        }

        hands.Point(place);
        hands.Wait();
        // Set leaves the shoulder button down while the push is made, so LetGo has to come last.
        hands.Set(GamepadButton.RightShoulder, true);
        hands.Wait(0.1);
        hands.PushAnywhere();
        hands.Wait(0.1);
        hands.LetGo();
    }

    private void Create() => random.DoOne(
        (8, () =>
        {
            hands.Point(hands.AnyPoint());
            hands.Press(random.Chance(0.7) ? PointerButton.Left : PointerButton.Right, random.Pick(0, 0, 0, 0.7));
        }
    ),
        (5, TapAnyButton),
        (2, () => hands.Tap(random.Pick([.. Scenes.FindComponents<TextInput>(), null]))),
        (2, () => hands.Type(random.Pick("a", "7", "-1", "../..", "\"\\", "月", "99999999999"))),
        (2, () => hands.Drag(hands.AnyPoint(), hands.AnyPoint())),
        (3, () => hands.Press(random.Pick(Enum.GetValues<Key>()))),
        (1, PressAnything));

    private void TapAnyButton() => hands.Tap(random.Pick([.. Hands.ButtonsInView, null]));

    private void PressAnything() => hands.Press(hands.AnyControl(), random.Pick(0, 0, 0, 0.6));

    /// <summary>Slips now and then, and has a fit of slips at some moment of a transition.</summary>
    private void Fidget()
    {
        // The pattern always matches and only names the value, so that the phase compared is the
        // one stored. A change that comes while a fit is pending is noted but starts no second
        // one.
        if (Phase.Now is var phase && phase != m_Phase)
        {
            m_Phase = phase;
            if (m_FitFrames == 0 && random.Chance(m_Nervousness))
            {
                m_FitBegins = random.Pick(0, 0.4, 1.3, 1.3, 3) * random.NextDouble();
                m_FitFrames = random.Pick(1, 1, 2, 5, 20);
            }
        }

        // With frames of 0.1 s, a start in 0.25 s and 2 fit frames, the first two frames bring the
        // start to 0.05, the third and fourth slip, and then the count is back at 0.
        m_FitBegins -= hands.FrameSeconds;
        var hasFit = m_FitBegins <= 0 && m_FitFrames > 0;
        m_FitFrames -= hasFit ? 1 : 0;
        for (var slips = hasFit || random.Chance(m_Clumsiness) ? random.Pick(1, 1, 2, 3) : 0; slips > 0; slips--)
        {
            Slip();
        }
    }

    /// <summary>
    /// A control set to true stays down until a LetGo, here, in Play or at the end of the bout.
    /// ConfirmQuit is left out of the aimed clicks, though a blip of a random control can still
    /// land anywhere.
    /// </summary>
    private void Slip() => random.DoOne(
        (20, () => hands.Blip(hands.AnyControl())),
        (4, () => hands.Set(hands.AnyControl(), true)),
        (4, hands.LetGo),
        (12, () =>
        {
            hands.PointAt(random.Pick([.. Hands.ButtonsInView.Where(button => button.SceneObject.Name != "ConfirmQuit"), null]));
            hands.Blip(PointerButton.Left);
        }
    ),
        (5, () => hands.Point(hands.AnyPoint())),
        (3, () => hands.TurnWheel(random.Pick(-20, -1, 1, 20))),
        (4, hands.PushAnywhere),
        (4, () => hands.Resize(Hands.AnyWindow(random))),
        (1, () => hands.Resize((random.Next(1, 300), random.Next(1, 300)))),
        (1, hands.Unplug),
        (2, () => hands.LookAway(minimise: random.Chance(0.5))));
}
