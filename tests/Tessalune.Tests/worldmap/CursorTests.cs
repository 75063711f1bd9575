using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.View;
using static Varnel.Tessalune.Playtest.MapPlay;

namespace Varnel.Tessalune.Tests;

public sealed class CursorTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(GamepadAxis.LeftX, 0, -1, 20, "ScrollNext1")]
    [InlineData(GamepadAxis.LeftX, 0, 1, 21, "ScrollLimit")]
    [InlineData(GamepadAxis.RightX, 0, -1, 16, "ScrollNext2")]
    public void AStickStepsByItsPower(GamepadAxis stick, float x, float y, int level, string sound)
    {
        m_Host.StartOnMap(Saves.After(20)).SettleOnMap().Push(new Vector2(x, y), stick);
        Assert.Equal(MainLevel(level), Selected);
        Assert.Contains(sound, m_Host.Sounds[^1]);
    }

    [Fact]
    public void AHeldStickStepsTwiceASecondAndAWeakOrSidewaysOneNotAtAll()
    {
        m_Host.StartOnMap(Saves.After(20)).SettleOnMap().Push(Vector2.UnitX);
        m_Host.MoveStick(new Vector2(0, -0.5f));
        m_Host.RunFor(1);
        m_Host.MoveStick(Vector2.Zero);
        m_Host.Press(Key.Down, 0.2);
        Assert.Equal(MainLevel(21), Selected);

        m_Host.MoveStick(-Vector2.UnitY);
        m_Host.RunFor(1.3);
        Assert.Equal(MainLevel(18), Selected);
    }

    [Fact]
    public void ALongStepFromOffThePathCountsFromTheLevelBeside()
    {
        m_Host.StartOnMap(Saves.After(42)).SettleOnMap().SteerTo(Totems[2].TargetButton!);
        m_Host.Press(GamepadButton.West);
        m_Host.Press(GamepadButton.DpadDown, 0.1);
        Assert.InRange(Selected!.LevelId + 1, 31, 32);
        Assert.DoesNotContain(MapPath.ChooseLevelButtons, level => level.IsFavorite);
    }

    [Fact]
    public void TheShouldersJumpBetweenBiomesAndStopAtTheHighestOpenLevel()
    {
        var biomes = new List<int>();
        m_Host.StartOnMap(Saves.After(35)).SettleOnMap();
        Map.FocusManager.BiomeIDChanged += biomes.Add;
        (Control Button, int Level)[] jumps =
        [
            (GamepadButton.LeftShoulder, 31), (GamepadButton.DpadLeft, 16), (GamepadButton.LeftTrigger, 1),
            (GamepadButton.RightShoulder, 16), (GamepadButton.DpadRight, 31), (GamepadButton.RightShoulder, 36),
        ];
        foreach (var (button, level) in jumps)
        {
            m_Host.Press(button, 1);
            Assert.Equal(level, Selected!.LevelId + 1);
        }

        Assert.Equal([1, 0, 1, 2], biomes);
    }

    [Fact]
    public void ALevelOpenedDuringAJumpKeepsTheCursor()
    {
        m_Host.StartOnMap(Saves.After(Saves.MainLevels - 1)).SettleOnMap().Press(GamepadButton.LeftShoulder);
        m_Host.RunFor(0.3);
        m_Host.Press(GamepadButton.South);
        m_Host.WaitForBoard();
        Assert.Equal(MainLevel(Saves.MainLevels), Selected);
    }

    [Fact]
    public void NothingActsOnTheMapBehindAnotherScreen()
    {
        m_Host.StartOnMap(Saves.After(20)).SettleOnMap();
        var altitude = Altitude;
        UIManager.Instance.GoToView(EView.Settings);
        Array.ForEach([Key.Digit1, Key.Home, Key.Z, Key.Space], key => m_Host.Press(key, 1));
        m_Host.Push(-Vector2.UnitY);

        Assert.Equal((EView.Settings, MainLevel(21), altitude), (Playthrough.View, Selected, Altitude));
        Assert.False(MainLevel(21).IsFavorite);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void OnceTheKeysActTheLevelThatSpaceOpensWearsTheCursorsMarkUntilThePointerMoves(int width, int height)
    {
        m_Host.Resize(width, height);
        m_Host.StartOnMap(Saves.After(1)).SettleOnMap();
        m_Host.OpenLevel(MainLevel(1));
        m_Host.Press(Key.Escape);
        m_Host.Press(Key.Digit1);
        m_Host.SettleOnMap();
        Assert.Equal([1], Marked());

        m_Host.MovePointer(new Vector2(5, 5));
        Assert.Empty(Marked());

        m_Host.Press(Key.Home);
        var marked = Assert.Single(Marked());
        m_Host.Press(Key.Space);
        m_Host.WaitForBoard();
        Assert.Equal(1000 + marked, Game.Instance.Playground.CurrentArrangement!.ID);

        // The numbers of the levels in view whose picture keeps changing, once what the last input set off has ended.
        List<int> Marked()
        {
            m_Host.RunFor(1.5);
            var levels = MapPath.DefaultLevelButtons.Where(IsInView).ToList();
            var looks = levels.ConvertAll(_ => new HashSet<string>());
            for (var frame = 0; frame < 90; frame++)
            {
                m_Host.Step();
                for (var i = 0; i < levels.Count; i++)
                {
                    looks[i].Add(m_Host.Frame.Around(levels[i].Transform.Position.AsVector2(), reach: 0.5f));
                }
            }

            return [.. levels.Where((_, i) => looks[i].Count > 1).Select(level => level.LevelId + 1)];
        }
    }

    [Fact]
    public void TheKeyHintThePulseAndTheShadeBelongToTheGamepadInBothOrientations()
    {
        m_Host.StartOnMap(Saves.After(20)).SettleOnMap().RunFor(2);
        Assert.Equal((false, 1), (ShowsHint(MainLevel(21)), MainLevel(21).FlyingValue));

        m_Host.Push(-Vector2.UnitY);
        m_Host.TurnScreen(settleSeconds: 2);
        Assert.Equal([MainLevel(20)], MapPath.ChooseLevelButtons.Where(ShowsHint));
        m_Host.RunUntil(() => MainLevel(20).FlyingValue > 1.09f, limitSeconds: 2);
        Assert.Equal(0.9f * Brightness(MainLevel(21)), Brightness(MainLevel(20)), 0.001f);

        m_Host.Click(new Vector2(5, 640));
        m_Host.RunFor(1);
        Assert.Equal((false, 1), (ShowsHint(MainLevel(20)), MainLevel(20).FlyingValue));
        Assert.Equal(Brightness(MainLevel(21)), Brightness(MainLevel(20)));

        static float Brightness(MapButton button) => button.GetComponentInChildren<ChooseLevelFieldColor>()!
            .Require<Renderer>().Properties.GetFloat(FieldShaders.Brightness);

        static bool ShowsHint(MapButton button) =>
            button.GetComponentInChildren<MapButtonKeyInfo>()?.m_TriangleSpriteRend is { IsRunning: true, Alpha: > 0.9f };
    }
}
