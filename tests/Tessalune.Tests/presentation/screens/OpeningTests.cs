/*
 * Starts a headless game for each test and follows the title animation through its status and the
 * opacity of its letter images. The tests cover the letters' order and language, skipping by press
 * or stick, and the replay for developers. Title and Alphas search the scene anew at each use, so
 * a game must have been started before they are read.
 */
using Varnel.Tessalune.Config;
using Varnel.Tessalune.Opening;
using Varnel.Tessalune.Stage;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Tests;

public sealed class OpeningTests : HostTest
{

    private static TitleAnimation Title => Scenes.FindComponent<OpeningView>(includeInactive: true)!.m_Title;
    /// <summary>
    /// Each read is a fresh snapshot in letter order, which lets a condition given to RunUntil see
    /// the change from frame to frame.
    /// </summary>
    private static float[] Alphas => [.. Title.CurrentTitle.Letters.Select(letter => letter.m_LetterImage.Alpha)];


    [Theory]
    [InlineData(ELanguageVersion.English, "t e s s a l u n e")]
    [InlineData(ELanguageVersion.Japanese, "te small-tsu sa ru long kana-n")]
    public void TheTitleComesLetterByLetterInTheGamesLanguageAndLeavesAsAWhole(ELanguageVersion language, string letters)
    {
        Host.StartGame(Saves.After(0), new GameOptions { Language = language });
        Assert.Equal(
            letters.Split(' ').Select(letter => $"title/letter/{letter}"),
            Scenes.FindComponents<TitleLetter>().Select(letter => letter.m_LetterImage.Sprite!.Name));

        // Once the third letter begins to show, the first must be fully opaque and the last still
        // invisible.
        Host.RunUntil(() => Alphas[2] > 0);
        Assert.Equal((1, 0), (Alphas[0], Alphas[^1]));

        Host.RunUntil(() => Title.CurrentStatus == ETitleAnimationStatus.Hiding);
        Host.Step(10);
        // Distinct leaves a single value only if all letters fade together, and the range shows
        // that the fade is under way.
        Assert.InRange(Assert.Single(Alphas.Distinct()), 0.1f, 0.9f);
        Host.WaitForMap();
    }

    [Fact]
    public void OnePressCompletesTheTitleAndASecondSendsItAwayLetterByLetter()
    {
        StartLetters();
        Host.Click(Vector2.One);
        Assert.All(Alphas, alpha => Assert.Equal(1, alpha));

        Host.Press(GamepadButton.South);
        Host.Step(10);
        // The first letter has begun to fade while the last is still whole.
        Assert.True(Alphas is [< 1, .., 1]);

        Host.Press(Key.Space);
        Host.WaitForMap();
    }

    [Fact]
    public void AHeldStickSkipsWithOneSoundButOnlyToTheRightOrUp()
    {
        StartLetters();
        Host.MoveStick(-Vector2.One);
        Host.Step(5);
        Assert.Equal(ETitleAnimationStatus.Showing, Title.CurrentStatus);

        Host.MoveStick(Vector2.UnitY);
        Host.Step(30);
        Assert.Equal(ETitleAnimationStatus.Hiding, Title.CurrentStatus);
        // The stick stays up for all 30 frames, so a skip that repeated while held would add a
        // second sound.
        Assert.Single(Host.Sounds, sound => sound.Contains("SFX004B_Interaction"));
    }

    [Theory]
    [InlineData(true, EView.Opening)]
    [InlineData(false, EView.BiomeView)]
    public void DevelopersCanReplayTheOpeningAndItEndsByItselfAgain(bool debugMode, EView expected)
    {
        Host.StartGame(Saves.After(0), new GameOptions { DebugMode = debugMode });
        Game.Instance.TutorialCompleted = true;
        Host.WaitForMap();

        Host.Set(Key.LeftControl, true);
        Host.Press(Key.T);
        Host.RunFor(1);
        Assert.Equal(expected, Playthrough.View);
        Host.WaitForMap();
    }

    private void StartLetters()
    {
        Host.StartGame(Saves.After(0));
        Host.RunUntil(() => Title.CurrentStatus == ETitleAnimationStatus.Showing);
    }
}
