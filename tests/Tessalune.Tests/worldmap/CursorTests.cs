/*
 * Drives the map's level cursor with simulated sticks, buttons, keys and pointer, and checks which
 * level it ends on and how that level looks. Each test builds a save in which some levels are won,
 * starts the inherited Host on the map, lets the map settle, sends input and then reads Selected.
 * After n won levels the cursor starts on level n + 1, so expected numbers count from there.
 * MainLevel takes numbers from 1 while LevelId counts from 0, hence the + 1 wherever a LevelId is
 * compared.
 */
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.View;
using static Varnel.Tessalune.Playtest.MapPlay;

namespace Varnel.Tessalune.Tests;

public sealed class CursorTests : HostTest
{
    /// <summary>
    /// With 20 levels won the cursor starts on 21. Down on LeftX takes one step to 20, down on
    /// RightX takes five to 16, and up has no open level to go to, so the cursor stays on 21 and
    /// only the limit sounds.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftX, 0, -1, 20, "ScrollNext1")]
    [InlineData(GamepadAxis.LeftX, 0, 1, 21, "ScrollLimit")]
    [InlineData(GamepadAxis.RightX, 0, -1, 16, "ScrollNext2")]
    public void AStickStepsByItsPower(GamepadAxis stick, float x, float y, int level, string sound)
    {
        Host.StartOnMap(Saves.After(20)).SettleOnMap().Push(new Vector2(x, y), stick);
        Assert.Equal(MainLevel(level), Selected);
        Assert.Contains(sound, Host.Sounds[^1]);
    }

    [Fact]
    public void AHeldStickStepsTwiceASecondAndAWeakOrSidewaysOneNotAtAll()
    {
        Host.StartOnMap(Saves.After(20)).SettleOnMap().Push(Vector2.UnitX);
        Host.MoveStick(new Vector2(0, -0.5f));
        Host.RunFor(1);
        Host.MoveStick(Vector2.Zero);
        Host.Press(Key.Down, 0.2);
        Assert.Equal(MainLevel(21), Selected);

        // A full push steps at once and then every half second: in 1.3 seconds that is at 0, 0.5
        // and 1.0, from 21 to 18. The fourth step would come at 1.5, so the run has to end before
        // it.
        Host.MoveStick(-Vector2.UnitY);
        Host.RunFor(1.3);
        Assert.Equal(MainLevel(18), Selected);
    }

    [Fact]
    public void ALongStepFromOffThePathCountsFromTheLevelBeside()
    {
        // The cursor is on a totem's button here, so the step has no level number of its own to
        // count from. The West press marks a favourite when a level is chosen, and must mark none
        // from here.
        Host.StartOnMap(Saves.After(42)).SettleOnMap().SteerTo(Totems[2].TargetButton!);
        Host.Press(GamepadButton.West);
        Host.Press(GamepadButton.DpadDown, 0.1);
        Assert.InRange(Selected!.LevelId + 1, 31, 32);
        Assert.DoesNotContain(MapPath.ChooseLevelButtons, level => level.IsFavorite);
    }

    [Fact]
    public void TheShouldersJumpBetweenBiomesAndStopAtTheHighestOpenLevel()
    {
        var biomes = new List<int>();
        Host.StartOnMap(Saves.After(35)).SettleOnMap();
        // Biomes start at levels 1, 16 and 31. The first jump, 36 to 31, and the last, 31 to 36,
        // stay inside biome 2 and raise no event, so six jumps report only 1, 0, 1, 2.
        Map.FocusManager.BiomeIDChanged += biomes.Add;
        (Control Button, int Level)[] jumps =
        [
            (GamepadButton.LeftShoulder, 31), (GamepadButton.DpadLeft, 16), (GamepadButton.LeftTrigger, 1),
            (GamepadButton.RightShoulder, 16), (GamepadButton.DpadRight, 31), (GamepadButton.RightShoulder, 36),
        ];
        foreach (var (button, level) in jumps)
        {
            Host.Press(button, 1);
            Assert.Equal(level, Selected!.LevelId + 1);
        }

        Assert.Equal([1, 0, 1, 2], biomes);
    }

    [Fact]
    public void ALevelOpenedDuringAJumpKeepsTheCursor()
    {
        Host.StartOnMap(Saves.After(Saves.MainLevels - 1)).SettleOnMap().Press(GamepadButton.LeftShoulder);
        // South has to land while the jump is still under way; a longer wait would test an
        // ordinary opening from the level the jump leads to.
        Host.RunFor(0.3);
        Host.Press(GamepadButton.South);
        Host.WaitForBoard();
        Assert.Equal(MainLevel(Saves.MainLevels), Selected);
    }

    [Fact]
    public void NothingActsOnTheMapBehindAnotherScreen()
    {
        Host.StartOnMap(Saves.After(20)).SettleOnMap();
        var altitude = Altitude;
        UIManager.Instance.GoToView(EView.Settings);
        Array.ForEach([Key.Digit1, Key.Home, Key.Z, Key.Space], key => Host.Press(key, 1));
        Host.Push(-Vector2.UnitY);

        Assert.Equal((EView.Settings, MainLevel(21), altitude), (Playthrough.View, Selected, Altitude));
        Assert.False(MainLevel(21).IsFavorite);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void OnceTheKeysActTheLevelThatSpaceOpensWearsTheCursorsMarkUntilThePointerMoves(int width, int height)
    {
        Host.Resize(width, height);
        Host.StartOnMap(Saves.After(1)).SettleOnMap();
        // Level 2 is the highest open one, so a mark on level 1 can only come from the level just
        // played.
        Host.OpenLevel(MainLevel(1));
        Host.Press(Key.Escape);
        Host.Press(Key.Digit1);
        Host.SettleOnMap();
        Assert.Equal([1], Marked());

        Host.MovePointer(new Vector2(5, 5));
        Assert.Empty(Marked());

        Host.Press(Key.Home);
        var marked = Assert.Single(Marked());
        Host.Press(Key.Space);
        Host.WaitForBoard();
        Assert.Equal(1000 + marked, Game.Instance.Playground.CurrentArrangement!.ID);

        // The numbers of the levels in view whose picture keeps changing, once what the last input set off has ended.
        List<int> Marked()
        {
            Host.RunFor(1.5);
            var levels = MapPath.DefaultLevelButtons.Where(IsInView).ToList();
            // A pulsing button gives several different pictures over the 90 frames and a resting
            // one gives a single picture, so a set with more than one entry means the level is
            // marked.
            var looks = levels.ConvertAll(_ => new HashSet<string>());
            for (var frame = 0; frame < 90; frame++)
            {
                Host.Step();
                for (var i = 0; i < levels.Count; i++)
                {
                    looks[i].Add(Host.Frame.Around(levels[i].Transform.Position.AsVector2(), reach: 0.5f));
                }
            }

            return [.. levels.Where((_, i) => looks[i].Count > 1).Select(level => level.LevelId + 1)];
        }
    }

    [Fact]
    public void TheKeyHintThePulseAndTheShadeBelongToTheGamepadInBothOrientations()
    {
        Host.StartOnMap(Saves.After(20)).SettleOnMap().RunFor(2);
        Assert.Equal((false, 1), (ShowsHint(MainLevel(21)), MainLevel(21).FlyingValue));

        Host.Push(-Vector2.UnitY);
        Host.TurnScreen(settleSeconds: 2);
        Assert.Equal([MainLevel(20)], MapPath.ChooseLevelButtons.Where(ShowsHint));
        Host.RunUntil(() => MainLevel(20).FlyingValue > 1.09f, limitSeconds: 2);
        // Level 21 is not chosen and serves as the reference: the chosen level's field is drawn at
        // nine tenths of its brightness, and at the same brightness once the click has taken over
        // from the gamepad.
        Assert.Equal(0.9f * Brightness(MainLevel(21)), Brightness(MainLevel(20)), 0.001f);

        Host.Click(new Vector2(5, 640));
        Host.RunFor(1);
        Assert.Equal((false, 1), (ShowsHint(MainLevel(20)), MainLevel(20).FlyingValue));
        Assert.Equal(Brightness(MainLevel(21)), Brightness(MainLevel(20)));

        static float Brightness(MapButton button) => button.GetComponentInChildren<ChooseLevelFieldColor>()!
            .Require<Renderer>().Properties.GetFloat(FieldShaders.Brightness);

        static bool ShowsHint(MapButton button) =>
            button.GetComponentInChildren<MapButtonKeyInfo>()?.m_TriangleSpriteRend is { IsRunning: true, Alpha: > 0.9f };
    }
}
