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

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(720, 1280)]
    // A wide window has no room for both, and keeps the level just played in view.
    public void TheMoonIsWholeAgainAfterALevelOfTheLastTotem(int width, int height)
    {
        using var host = new HeadlessHost(width, height).StartOnMap(Saves.After(Saves.MainLevels).WithTotems(opened: 5)).SettleOnMap();
        host.DragTo(Totems[^1].Levels[0]);
        host.OpenLevel(Totems[^1].Levels[0]);
        host.Press(GamepadButton.Start);
        host.Press(GamepadButton.West);
        host.SettleOnMap();
        host.RunFor(2);
        AssertInView("after leaving a level of the last totem");
        Assert.True(IsInView(Totems[^1].Levels[0]), "the level just played leaves the view");
    }

    // Short of the last level nothing changes: the middle of the view stops at the highest open level, or at the map's foot.
    [Theory]
    [InlineData(0, 2560, 1080)]
    [InlineData(0, 720, 1280)]
    [InlineData(58, 1280, 720)]
    public void ShortOfTheEndTheViewStaysAtTheHighestOpenLevel(int won, int width, int height)
    {
        using var host = new HeadlessHost(width, height).StartOnMap(Saves.After(won)).SettleOnMap();
        var lowestView = Map.BiomeScrollView.LowestContentPositionInWorld() - Map.BottomCameraLimiter.Transform.Position.Y;
        var highest = Math.Max(MainLevel(won + 1).StartLocalPos.Y + 0.1f, lowestView + 0.01f);
        host.Press(Key.End);
        host.RunFor(2);
        Assert.InRange(Altitude, 0, highest);

        host.MovePointer(new Vector2(Screen.Width, Screen.Height) / 2);
        host.TurnWheel(30);
        host.RunFor(3);
        host.DragMap(0.8f);
        host.RunFor(1);
        Assert.InRange(Altitude, 0, highest);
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
    }
}
