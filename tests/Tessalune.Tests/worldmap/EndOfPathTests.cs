using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI.View;
using static Varnel.Tessalune.Playtest.MapPlay;

namespace Varnel.Tessalune.Tests;

public sealed class EndOfPathTests
{
    public static TheoryData<int, int> Shapes =>
        new() { { 2560, 1080 }, { 1280, 720 }, { 1280, 800 }, { 1024, 768 }, { 800, 800 }, { 720, 1280 } };

    private static Renderer Moon => Scenes.FindObject("Moon")!.GetComponentsInChildren<Renderer>().Single(part => part.SceneObject.Name == "Tiles");

    private static IEnumerable<Renderer> Shrine =>
        Totems[^1].SceneObject.GetComponentsInChildren<SpriteRenderer>().Where(part => part.SceneObject.Name == "Paper");

    [Theory]
    [MemberData(nameof(Shapes))]
    public void AtTheEndOfThePathTheWholeMoonAndTheShrineAreInView(int width, int height)
    {
        var save = Saves.After(Saves.MainLevels).WithTotems(opened: 5, levelsWon: Saves.Levels.Extra);
        using var host = new HeadlessHost(width, height).StartOnMap(save).SettleOnMap();
        AssertInView("as the map opens on the last level");

        host.DragMap(-0.6f);
        host.RunFor(2);
        host.Press(Key.End);
        host.RunFor(2);
        AssertInView("after End");

        host.DragMap(-0.6f);
        host.MovePointer(new Vector2(Screen.Width, Screen.Height) / 2);
        host.TurnWheel(30);
        host.RunFor(3);
        AssertInView("after the wheel");
    }

    [Fact]
    public void TheMoonStaysWholeWhenTheWindowWidensAtTheEndOfThePath()
    {
        using var host = new HeadlessHost(1280, 720).StartOnMap(Saves.After(Saves.MainLevels)).SettleOnMap();
        host.Resize(2560, 1080);
        host.RunFor(1);
        AssertInView("after the window widened");
    }

    // Where the moon and the three levels don't fit together, at 21:9, the moon shows whole after End.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void AfterALevelOfTheLastTotemItsThreeButtonsAreWholeAndTheMoonTooWhereBothFit(int width, int height)
    {
        using var host = new HeadlessHost(width, height).StartOnMap(Saves.After(Saves.MainLevels).WithTotems(opened: 5)).SettleOnMap();
        var bothFit = (float)Screen.Width / Screen.Height < 2;
        host.DragTo(Totems[^1].Levels[0]);
        host.OpenLevel(Totems[^1].Levels[0]);
        host.Press(GamepadButton.Start);
        host.Press(GamepadButton.West);
        host.SettleOnMap();
        host.RunFor(2);
        AssertNoButtonIsCut("after leaving a level of the last totem");
        Assert.All(Totems[^1].Levels, level => Assert.True(IsWhole(level), $"{level.SceneObject.Name} of the last totem is not whole, at {Altitude:0.00}"));
        if (bothFit)
        {
            AssertInView("after leaving a level of the last totem");
        }
    }

    public static TheoryData<string, int, int> ScreensOverTheMap
    {
        get
        {
            var cases = new TheoryData<string, int, int>();
            foreach (var screen in new[] { "opening title", "credits' title", "credits", "after-level panel", "quit dialog", "last totem's level" })
            {
                cases.Add(screen, 720, 1280);
                cases.Add(screen, 1280, 720);
            }

            return cases;
        }
    }

    // The map waits at the end of the path, for the new shape, behind whatever screen holds it while the window turns.
    [Theory]
    [MemberData(nameof(ScreensOverTheMap))]
    public void AWindowTurnedWhileAnotherScreenHoldsTheMapGivesItBackAtARest(string screen, int width, int height)
    {
        var save = Saves.After(Saves.MainLevels).WithTotems(opened: 5);
        save.CreditsShown = true;
        using var host = new HeadlessHost(width, height);
        if (screen == "opening title")
        {
            host.StartGame(save).RunFor(1);
        }
        else
        {
            host.StartOnMap(save).SettleOnMap();
            host.Press(Key.End);
            host.RunFor(2);
            Open(host, screen);
        }

        Assert.False(Playthrough.IsMapReady, $"The map is not held by the {screen}.");
        host.TurnScreen();
        Leave(host, screen);
        host.RunUntil(() => Playthrough.View == EView.BiomeView);
        var back = Altitude;
        host.SettleOnMap();
        host.RunFor(2);
        var when = $"after a turn during the {screen}";
        Assert.True(Math.Abs(Altitude - back) < 0.01f, $"The view jumps from {back:0.00} to {Altitude:0.00} once the map is back {when}.");
        AssertNoButtonIsCut(when);
        if (screen == "last totem's level")
        {
            Assert.All(Totems[^1].Levels, level => Assert.True(IsWhole(level), $"{level.SceneObject.Name} of the last totem is not whole {when}"));
        }

        AssertInView(when);
    }

    private static void Open(HeadlessHost host, string screen)
    {
        switch (screen)
        {
            case "credits' title":
            case "credits":
                host.ClickOn(MapPath.CurrentCreditsButton);
                host.RunFor(screen == "credits" ? 4 : 1.5);
                break;
            case "after-level panel":
                host.DragTo(MainLevel(Saves.MainLevels - 1));
                host.OpenLevel(MainLevel(Saves.MainLevels - 1));
                host.WinBoard();
                host.WaitForPanel();
                break;
            case "quit dialog":
                host.ClickOn("Quit");
                host.RunFor(1);
                break;
            default:
                host.DragTo(Totems[^1].Levels[0]);
                host.OpenLevel(Totems[^1].Levels[0]);
                host.Press(GamepadButton.Start);
                host.RunFor(1);
                break;
        }
    }

    // The credits end by themselves.
    private static void Leave(HeadlessHost host, string screen)
    {
        switch (screen)
        {
            case "after-level panel":
            case "quit dialog":
                host.Press(Key.Escape);
                break;
            case "last totem's level":
                host.Press(GamepadButton.West);
                break;
        }
    }

    private static readonly (int Width, int Height)[] s_AllShapes =
        [(1280, 720), (1280, 800), (1920, 1080), (2560, 1080), (720, 1280), (900, 1600)];

    public static TheoryData<int, int> AllShapes
    {
        get
        {
            var cases = new TheoryData<int, int>();
            foreach (var (width, height) in s_AllShapes)
            {
                cases.Add(width, height);
            }

            return cases;
        }
    }

    // The keys' chosen button swells and shrinks; where the view rests it leaves room for that, in every frame.
    [Theory]
    [MemberData(nameof(AllShapes))]
    public void AfterALevelOfTheLastTotemLeftWithTheKeysTheChosenButtonSwellsWithoutACut(int width, int height)
    {
        using var host = new HeadlessHost(width, height).StartOnMap(Saves.After(Saves.MainLevels).WithTotems(opened: 5)).SettleOnMap();
        var level = Totems[^1].Levels[1];
        host.DragTo(level);
        OpenAndLeave(host, level);
        AssertNoButtonIsCutWhileItSwells(host, "after leaving a level of the last totem with the keys");
    }

    // The foot of the path follows the rule of its top.
    [Theory]
    [MemberData(nameof(AllShapes))]
    public void AfterHomeTheChosenFirstLevelSwellsWithoutACut(int width, int height)
    {
        using var host = new HeadlessHost(width, height).StartOnMap(Saves.After(Saves.MainLevels).WithTotems(opened: 5)).SettleOnMap();
        host.Press(Key.Home);
        host.RunFor(2);
        AssertNoButtonIsCutWhileItSwells(host, "after Home");
        Assert.Equal(MainLevel(1), Selected);
    }

    // At 21:9 the buttons up the path stand too close for a view of that height to fall between them at both edges while
    // the highest open level stays whole; there the top edge alone is clear.
    public static TheoryData<int, int, int, bool> RecordsAndShapes
    {
        get
        {
            var cases = new TheoryData<int, int, int, bool>();
            foreach (var won in new[] { 0, 3, 10 })
            {
                foreach (var (width, height) in s_AllShapes)
                {
                    cases.Add(won, width, height, won == 0 || width != 2560);
                }
            }

            return cases;
        }
    }

    // Short of the end the map comes to rest by itself in four ways, and each keeps every button whole or out of view.
    [Theory]
    [MemberData(nameof(RecordsAndShapes))]
    public void WhereverTheMapComesToRestByItselfNoButtonIsCut(int won, int width, int height, bool bothEdges)
    {
        using var host = new HeadlessHost(width, height).StartOnMap(Saves.After(won)).SettleOnMap();
        host.RunFor(2);
        AssertNoButtonIsCut("as the map opens", bothEdges);
        host.Press(Key.LeftShift);
        AssertNoButtonIsCutWhileItSwells(host, "as the map opens", bothEdges);

        OpenAndLeave(host, MainLevel(won + 1));
        AssertNoButtonIsCutWhileItSwells(host, "after leaving a level", bothEdges);

        // Away from the buttons, which grow under the pointer.
        host.MovePointer(Vector2.One);
        host.Press(Key.Home);
        host.RunFor(2);
        AssertNoButtonIsCutWhileItSwells(host, "after Home", bothEdges);
        if (won < 2)
        {
            return;
        }

        // A level won before, halfway up the path, played again from the map.
        var replayed = MainLevel((won / 2) + 1);
        host.DragTo(replayed);
        OpenAndLeave(host, replayed);
        AssertNoButtonIsCutWhileItSwells(host, "after leaving a level played again", bothEdges);
    }

    // The window opens wide and may be turned while the opening plays: the map arrives at the rest of its new shape.
    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(3, 1280, 720)]
    [InlineData(0, 720, 1280)]
    [InlineData(3, 900, 1600)]
    public void ATurnDuringTheOpeningBringsTheMapToTheRestOfItsNewShape(int won, int width, int height)
    {
        using var host = new HeadlessHost(height, width);
        host.StartGame(Saves.After(won)).RunFor(0.5);
        host.TurnScreen();
        host.SettleOnMap();
        host.RunFor(2);
        AssertNoButtonIsCut("after a turn during the opening");
    }

    // The very first map a player sees follows the tutorial and its panel, while which the buttons make way.
    [Theory]
    [MemberData(nameof(AllShapes))]
    public void AfterTheTutorialNoButtonIsCut(int width, int height)
    {
        using var host = new HeadlessHost(width, height);
        host.StartGame().WaitFor(EView.Playground);
        host.RunUntil(() => !Game.Instance.Playground.IsTutorialActive);
        host.WinBoard();
        host.WaitForPanel();
        host.Press(Key.Escape);
        host.SettleOnMap();
        host.RunFor(2);
        AssertNoButtonIsCut("after the tutorial's panel");
    }

    [Fact]
    public void AfterTheFirstLevelOfTheLastTotemIsWonTheChosenButtonSwellsWithoutACut()
    {
        using var host = new HeadlessHost(1280, 720).StartOnMap(Saves.After(Saves.MainLevels).WithTotems(opened: 5)).SettleOnMap();
        host.DragTo(Totems[^1].Levels[0]);
        host.OpenLevel(Totems[^1].Levels[0]);
        host.WinBoard();
        host.SettleOnMap();
        host.RunFor(2);

        // A key that does nothing on the map wakes the cursor of the keys.
        host.Press(Key.LeftShift);
        AssertNoButtonIsCutWhileItSwells(host, "after winning the first level of the last totem");
    }

    /// <summary>Frame by frame over a pulse of the chosen button.</summary>
    /// <summary>Opens the level, leaves it from the pause menu with the keys, and lets the map come to rest.</summary>
    private static void OpenAndLeave(HeadlessHost host, ChooseLevelButton level)
    {
        host.OpenLevel(level);
        host.Press(Key.Escape);
        host.RunFor(0.5);
        host.Press(Key.Digit1);
        host.SettleOnMap();
        host.RunFor(2);
    }

    private static void AssertNoButtonIsCutWhileItSwells(HeadlessHost host, string when, bool bothEdges = true)
    {
        var swell = 1f;
        for (var frame = 0; frame < 90; frame++)
        {
            host.Step();
            swell = Math.Max(swell, Face(Selected!).LocalScale.Y);
            AssertNoButtonIsCut($"{when}, {frame} frames on", bothEdges);
        }

        Assert.True(swell > 1.05f, $"{Selected!.SceneObject.Name} does not swell {when}.");
    }

    // Short of the last level the middle of the view stops where it arrives, at the highest open level or at the map's
    // foot, or up to a locked level above them that it would cut.
    [Theory]
    [InlineData(0, 2560, 1080)]
    [InlineData(0, 720, 1280)]
    [InlineData(58, 1280, 720)]
    public void ShortOfTheEndTheViewStaysAtTheHighestOpenLevel(int won, int width, int height)
    {
        using var host = new HeadlessHost(width, height).StartOnMap(Saves.After(won)).SettleOnMap();
        var lowestView = Map.BiomeScrollView.LowestContentPositionInWorld() - Map.BottomCameraLimiter.Transform.Position.Y;
        var level = MainLevel(won + 1).StartLocalPos.Y;
        var (lowest, highest) = (Math.Min(level, lowestView) - 0.01f, Math.Max(level, lowestView) + 2.5f);
        host.Press(Key.End);
        host.RunFor(2);
        Assert.InRange(Altitude, lowest, highest);

        host.MovePointer(new Vector2(Screen.Width, Screen.Height) / 2);
        host.TurnWheel(30);
        host.RunFor(3);
        host.DragMap(0.8f);
        host.RunFor(1);
        Assert.InRange(Altitude, lowest, highest);
    }

    private static void AssertInView(string when)
    {
        foreach (var part in Shrine.Append(Moon))
        {
            var box = part.WorldBounds;
            var corners = new[] { box.Center - box.Extents, box.Center + box.Extents }.Select(Map.CamRef.WorldToViewportPoint);
            Assert.True(
                corners.All(corner => corner is { X: >= 0 and <= 1, Y: >= 0 and <= 1 }),
                $"{part.SceneObject.Transform.Parent!.SceneObject.Name} leaves the view {when}, at {Altitude:0.00}");
        }

        AssertNoButtonIsCut(when);
    }

    /// <summary>Every button that the map draws is either whole in the view or wholly out of it, or at least not cut by its top.</summary>
    private static void AssertNoButtonIsCut(string when, bool bothEdges = true)
    {
        var drawn = Scenes.FindComponents<MapButton>().Where(button => button.GetComponentsInChildren<SpriteRenderer>()
            .Any(part => part is { IsRunning: true, Alpha: > 0, SceneObject.Name: "Tile" }));
        foreach (var button in drawn)
        {
            var (low, high) = Extent(button);

            // Above the view, a button's shadow is enough to show.
            var shadow = Extent(button, withShadow: true).Item1.Y;
            Assert.False(
                (bothEdges && ((low.X < 0 && high.X > 0) || (low.X < 1 && high.X > 1) || (low.Y < 0 && high.Y > 0)))
                    || (shadow < 1 - Touch && high.Y > 1),
                $"The edge of the view cuts {button.SceneObject.Name}, from {low:0.00} to {high:0.00} of it, {when}, at {Altitude:0.00}, {Selected?.SceneObject.Name} chosen");
        }
    }

    // A shadow that ends at the edge, to the rounding of the view's height.
    private const float Touch = 0.002f;

    private static bool IsWhole(MapButton button) =>
        Extent(button) is { Item1: { X: >= 0, Y: >= 0 }, Item2: { X: <= 1, Y: <= 1 } };

    /// <summary>
    /// In the view, the corners of the box around the disc that a press meets, which spans the button's hexagon, and if
    /// asked the shadow below it, as large as the picture is at the moment: it swells while chosen.
    /// </summary>
    private static (Vector2, Vector2) Extent(MapButton button, bool withShadow = false)
    {
        var (hit, face) = (button.GetComponentInChildren<CircleCollider>()!, Face(button));
        var middle = face.Position;
        var reach = new Vector3(hit.Radius * face.WorldScale.X, hit.Radius * face.WorldScale.Y, 0);
        var depth = withShadow ? reach with { Y = Math.Max(hit.Radius, button.ShadowDepth) * face.WorldScale.Y } : reach;
        return (Map.CamRef.WorldToViewportPoint(middle - depth).AsVector2(), Map.CamRef.WorldToViewportPoint(middle + reach).AsVector2());
    }

    // The part that swells.
    private static Transform Face(MapButton button) => button.GetComponentInChildren<MapButtonFlyingObject>(includeInactive: true)!.Transform;
}
