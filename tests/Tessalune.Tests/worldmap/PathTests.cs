/*
 * Checks the path of level buttons on the map: the state it takes from a save, the flight of a
 * pressed button to the board and back, and what survives a turn of the screen. The two
 * orientations have separate paths with their own button objects, and MainLevel looks a button up
 * on the current one. A button fetched before a turn is therefore stale after it, and the tests
 * fetch again. Many waits are shorter than a flight or fade on purpose, to catch the map halfway.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.Tests.Board;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.View;
using static Varnel.Tessalune.Playtest.MapPlay;

namespace Varnel.Tessalune.Tests;

public sealed class PathTests : HostTest
{
    [Fact]
    public void StatusesAndFavouritesComeFromTheSaveWithoutASound()
    {
        // The extra levels won here share their ids with main levels. If the two were mixed up,
        // nine main levels would count as won instead of three.
        var save = Saves.After(3).WithTotems(opened: 3, levelsWon: 9);
        save.SetFavoriteStatus(1002, true);
        Host.StartOnMap(save);

        // The nine additional levels, whose ids are also those of main levels, have opened nothing.
        Assert.Equal([2, 2, 2, 1, .. Enumerable.Repeat(0, 56)], MapPath.DefaultLevelButtons.Select(level => (int)level.Status));
        Assert.Equal([MainLevel(2)], MapPath.ChooseLevelButtons.Where(level => level.IsFavorite));
        Assert.Equal(MainLevel(4), Selected);
        Assert.True(IsInView(MainLevel(4)), $"The view rests at {Altitude:0.00}, away from the fourth level.");
        Assert.DoesNotContain(Host.Sounds, sound => sound.Contains("Positive") || sound.Contains("Negative"));
    }

    [Fact]
    public void APressedButtonLandsOnTheCentralFieldWhileTheOthersMakeWay()
    {
        Host.StartOnMap(Saves.After(4)).SettleOnMap();
        var (pressed, other) = (MainLevel(4), MainLevel(5));
        Host.ClickOn(pressed);
        // Just before the flight ends: the map is still the current view, but the pressed button's
        // likeness of a field has almost faded in and the game camera already draws it.
        Host.RunFor(0.95);
        var likeness = pressed.GetComponentInChildren<FieldView>()!;
        Assert.InRange(likeness.FieldModel.CurrentFade, 0.95f, 1);
        Assert.True(Game.Instance.Camera.CameraRef.Sees(likeness.SceneObject.Layer));
        Assert.Equal(EView.BiomeView, Playthrough.View);

        Host.WaitFor(EView.Playground);
        Host.Step();
        var board = Game.Instance.Playground;
        var field = board.GetFieldView(board.CurrentArrangement!.ClosestElement!.PositionId)!;
        // The button has to end exactly where the board's central field stands, or the picture
        // would jump when the board takes over.
        Assert.Equal(0, Vector3.Distance(field.Transform.Position, pressed.Transform.Position), 0.01f);
        Assert.Equal(5, other.CurrentPositionOffset.Length(), 0.01f);

        Host.RunFor(1);
        board.CloseIncompletePlayground();
        Host.SettleOnMap();
        // Leaving the board must undo all that the flight changed: offsets, input, the layer of
        // the pressed button's renderers and the game camera, which is off while the map rests.
        Assert.All([pressed, other], level =>
            Assert.Equal((Vector3.Zero, true), (level.CurrentPositionOffset, level.Interactable)));
        Assert.All(pressed.GetComponentsInChildren<Renderer>(), part => Assert.Equal(8, part.SceneObject.Layer));
        Assert.False(Game.Instance.Camera.CameraRef.Enabled);
    }

    [Fact]
    public void AMultiStageButtonOpensTheBoardOfItsIdAndNothingWhenThereIsNone()
    {
        Host.StartOnMap(Saves.After(1)).SettleOnMap();
        var staged = new ProgressiveArrangement(7);
        staged.Init([BoardSketch.Cells("2 3 <"), BoardSketch.Cells("1 1 1 <")], "", "");
        Game.Instance.LevelManager.Storage.ProgressiveLevels.Add(staged);
        MainLevel(1).m_IsProgressive = MainLevel(2).m_IsProgressive = true;

        // Level 2 goes first because its click must leave the map as it was; opening level 1 takes
        // the map away.
        Host.ClickOn(MainLevel(2));
        Assert.True(Playthrough.IsMapReady);

        Host.OpenLevel(MainLevel(1));
        Assert.Same(staged, Game.Instance.Playground.CurrentProgressiveArrangement);
        Assert.Equal(ELevelSource.Progressive, Game.Instance.Playground.CurrentSource);
    }

    [Fact]
    public void AButtonWithNoDirectionToGoMovesDown()
    {
        Host.StartOnMap().SettleOnMap();
        var other = MainLevel(2);
        // Puts the second button where no direction away from the pressed one can be worked out.
        // It must then move the usual 5 units straight down rather than stay or get an invalid
        // position.
        other.Transform.LocalPosition = MainLevel(1).StartLocalPos with { X = 0 };
        MainLevel(1).OnClick();
        Host.RunFor(1.1);
        Assert.Equal(new Vector3(0, MainLevel(1).StartLocalPos.Y - 5, 0), other.Transform.LocalPosition);
    }

    [Fact]
    public void ALockedLevelOnlyKnocks()
    {
        Host.StartOnMap().SettleOnMap().ClickOn(MainLevel(2));
        // Longer than the flight of a pressed button, so a level opened by mistake would show in
        // the view by now.
        Host.RunFor(2);
        Assert.Equal(EView.BiomeView, Playthrough.View);
        Assert.Contains("SFX001_Locked", Host.Sounds[^1]);
        Assert.DoesNotContain(Host.Analytics, sent => sent.Name == "StartLevel");
    }

    [Fact]
    public void ATurnCarriesOverStatusesFavouritesTheCursorAndThePlace()
    {
        // The turn comes first so that the win and the favourite happen on the second path. The
        // turn back then shows whether the first path, which was away meanwhile, catches up.
        Host.StartOnMap(Saves.After(30)).SettleOnMap().TurnScreen();
        Host.OpenLevel(MainLevel(31));
        Host.WinBoard();
        Host.WaitForPanel();
        Host.RunFor(0.6);
        Host.ClickOn("ToMap");
        Host.SettleOnMap().SteerTo(MainLevel(29));
        Host.Press(GamepadButton.West);
        var (portraitButton, altitude) = (MainLevel(29), Altitude);

        Host.TurnScreen();
        Assert.NotEqual(portraitButton, MainLevel(29));
        var counts = (MapPath.ChooseLevelButtons.Count, MapPath.DefaultLevelButtons.Count);
        // Counts the buttons after two turns: those of the path left behind must not stay in the
        // lists.
        Assert.Equal((Saves.MainLevels + 1, Saves.MainLevels), counts);
        Assert.Equal((MapButtonStatus.Completed, MapButtonStatus.Available), (MainLevel(31).Status, MainLevel(32).Status));
        Assert.True(MainLevel(29) is { IsFavorite: true, IsSelected: true, Interactable: true });
        Assert.Equal(altitude, Altitude, 0.01f);
        Assert.All(MapPath.ChooseLevelButtons, level => Assert.Equal(Vector3.Zero, level.CurrentPositionOffset));
    }

    /// <summary>
    /// One turn finishes the opening on the other path, two bring back the path where the press
    /// began. At 0.2 seconds each, both turns fit into the flight.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TurnsDuringTheFlightStillOpenTheLevelAndCreditItsWin(int turns)
    {
        Host.StartOnMap(Saves.After(2)).SettleOnMap().ClickOn(MainLevel(3));
        for (var turn = 0; turn < turns; turn++)
        {
            Host.TurnScreen(settleSeconds: 0.2);
        }

        Host.WaitForBoard();
        Assert.False(MainLevel(1).SceneObject.ActiveInHierarchy);
        Host.WinBoard();
        Host.WaitForPanel();
        Assert.Equal((MapButtonStatus.Completed, MapButtonStatus.Available), (MainLevel(3).Status, MainLevel(4).Status));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ThePlayedButtonFliesBackFromTheBoardAfterTurnsDuringTheLevel(int turns)
    {
        Host.StartOnMap(Saves.After(4)).SettleOnMap().OpenLevel(MainLevel(5));
        for (var turn = 0; turn < turns; turn++)
        {
            Host.TurnScreen();
        }

        var board = Game.Instance.Playground;
        // Read after the turns and before the level is left, while the board still has its fields.
        var centre = board.GetFieldView(board.CurrentArrangement!.ClosestElement!.PositionId)!.Transform.Position;
        var (played, other) = (MainLevel(5), MainLevel(6));
        // The neighbour must stand aside on whichever path is current, even one that was not on
        // screen when the level was pressed.
        Assert.Equal(5, other.CurrentPositionOffset.Length(), 0.01f);

        Host.Press(GamepadButton.Start);
        Host.Press(GamepadButton.West);
        // Stops on the first frame that shows the button again. It has to start from the central
        // field at full opacity, not fade in or appear at its home.
        Host.RunUntil(() => played.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, Vector3.Distance(centre, played.Transform.Position), 0.01f);
        Assert.All(played.GetComponentsInChildren<PathObjectFadeSprite>(), part =>
            Assert.Equal(1, part.Require<SpriteRenderer>().Properties.GetFloat(FieldShaders.Alpha)));

        Host.SettleOnMap();
        Assert.All([played, other], level => Assert.Equal(Vector3.Zero, level.CurrentPositionOffset));
        Assert.All(played.GetComponentsInChildren<Renderer>(), part => Assert.Equal(8, part.SceneObject.Layer));
        Assert.False(Game.Instance.Camera.CameraRef.Enabled);
    }

    [Fact]
    public void APathThatTurnsBackOnScreenAfterALevelHasItsButtonsWholeAtHomeFromTheFirstFrame()
    {
        Host.Resize(720, 1280);
        Host.StartOnMap(Saves.After(3)).SettleOnMap().Press(Key.Enter);
        Host.WaitForBoard();
        Host.WinBoard();
        Host.WaitForPanel();
        Host.Press(Key.Space);
        Host.WaitForBoard();

        // The other path leaves the level, and this one, left behind in the middle of the press, comes back.
        Host.TurnScreen();
        Host.Press(Key.Escape, 0.5);
        Host.Press(Key.Digit1);
        Host.SettleOnMap();
        Host.Resize(720, 1280);
        var (won, next) = (MainLevel(4), MainLevel(5));
        // The settled look isn't known yet, so the 60 frames are recorded first and compared
        // afterwards with the pictures taken at rest. A button that is still displaced or partly
        // faded in a single frame fails the test.
        var frames = new List<(string, string)>();
        for (var frame = 0; frame < 60; frame++)
        {
            Host.Step();
            frames.Add((Parts(won), Parts(next)));
        }

        Host.SettleOnMap();
        Assert.All(frames, look => Assert.Equal((Parts(won), Parts(next)), look));

        string Parts(ChooseLevelButton level) => Host.Frame.PicturesAround(level.FocusPosition.AsVector2(), reach: 1);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.4)]
    public void ATurnWhileThePlayedButtonFliesHomeLeavesTheMapTakingInput(double afterSeconds)
    {
        Host.StartOnLevel(6);
        Host.Press(Key.Escape, 0.5);
        Host.Press(Key.Digit1);
        Host.RunUntil(() => Playthrough.View == EView.BiomeView);
        // Both delays fall into the flight home, which begins when the map becomes the view again.
        Host.RunFor(afterSeconds);
        Host.TurnScreen();

        Host.SettleOnMap();
        Assert.Equal(MainLevel(6), Selected);
    }

    [Fact]
    public void TheHelperLinesAndTheCanvasFollowTheScreen()
    {
        Host.StartOnMap();
        foreach (var (width, height) in new[] { (1680, 720), (720, 1280), (540, 1260), (1024, 768) })
        {
            Host.Resize(width, height);
            Host.Step(5);
            // The view is 19.2 units wide whatever the shape, so its half height follows from the
            // aspect: 720 by 1280 gives 9.6 * 1280 / 720 = 17.07. The helper lines lie that far
            // inside the ends of a path 170 high, at 17.07 and 152.93, and the canvas takes 200
            // for each unit of half height, 3413.
            var halfView = 9.6f * height / width;
            Assert.Equal(halfView, MapPath.LowestHelperLine.LocalPosition.Y, 0.05f);
            Assert.Equal(170 - halfView, MapPath.HighestHelperLine.LocalPosition.Y, 0.05f);
            Assert.Equal(halfView * 200, Map.m_BiomeCanvas.SizeDelta.Y, 1f);
        }
    }

    [Fact]
    public void ButtonsComingHomeLeaveAScreenThatOpenedMeanwhileAlone()
    {
        // There is no SettleOnMap here, because the buttons must still be coming home when the
        // dialog opens. Their arrival normally unlocks the scroll view and turns the game camera
        // off, which must not happen under the dialog.
        Host.StartOnMap().RunFor(0.1);
        Host.ClickOn("Quit");
        Host.RunFor(1);
        Assert.Equal(EView.QuitGameView, Playthrough.View);
        Assert.True(Map.BiomeScrollView.IsLocked && Game.Instance.Camera.CameraRef.Enabled);
    }

    [Fact]
    public void LocksComeBackEvenIfThePathIsShownBeforeTheyHaveFadedOut()
    {
        Host.StartOnMap().SettleOnMap().ClickOn("Quit");
        // Closes the dialog again while the locks are still fading out. The end of that fade must
        // not hide a lock that has been shown again since.
        Host.RunFor(0.35);
        Host.Press(Key.Space);
        Host.SettleOnMap().RunFor(1);
        var image = MainLevel(2).GetComponentInChildren<ChooseLevelStatusImage>()!.Require<SpriteRenderer>();
        Assert.Equal((true, 1, Assets.Sprite("map/lock")), (image.Enabled, image.Alpha, image.Sprite));
    }

    [Fact]
    public void TheCreditsButtonAppearsOnceEarnedAndSurvivesATurn()
    {
        Host.StartOnMap(Saves.After(Saves.MainLevels - 1)).SettleOnMap().ClickOn(MapPath.CurrentCreditsButton);
        Host.RunFor(1);
        Assert.Equal(EView.BiomeView, Playthrough.View);

        // Sets the flag directly instead of winning the last level, so that the final assertion
        // can show that watching the credits doesn't complete that level.
        Game.Instance.UpdateCreditsShownStatus(true);
        Host.DragTo(MapPath.CurrentCreditsButton);
        Host.ClickOn(MapPath.CurrentCreditsButton);
        Host.TurnScreen(settleSeconds: 0.6);
        Assert.Equal(EView.Credits, Playthrough.View);
        Host.RunUntil(() => Playthrough.IsMapReady, limitSeconds: 120);
        // The click was made on the other path's button. The button now on screen must not be left
        // in the clicked state.
        Assert.False(MapPath.CurrentCreditsButton.IsClicked);
        Assert.Equal(MapButtonStatus.Available, MainLevel(Saves.MainLevels).Status);
    }
}
