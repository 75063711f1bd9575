using Varnel.Tessalune.Config;
using Varnel.Tessalune.Opening;
using Varnel.Tessalune.Stage;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Tests;

public sealed class OpeningTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    private static TitleAnimation Title => Scenes.FindComponent<OpeningView>(includeInactive: true)!.m_Title;
    private static float[] Alphas => [.. Title.CurrentTitle.Letters.Select(letter => letter.m_LetterImage.Alpha)];

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(ELanguageVersion.English, "t e s s a l u n e")]
    [InlineData(ELanguageVersion.Japanese, "te small-tsu sa ru long kana-n")]
    public void TheTitleComesLetterByLetterInTheGamesLanguageAndLeavesAsAWhole(ELanguageVersion language, string letters)
    {
        m_Host.StartGame(Saves.After(0), new GameOptions { Language = language });
        Assert.Equal(
            letters.Split(' ').Select(letter => $"title/letter/{letter}"),
            Scenes.FindComponents<TitleLetter>().Select(letter => letter.m_LetterImage.Sprite!.Name));

        m_Host.RunUntil(() => Alphas[2] > 0);
        Assert.Equal((1, 0), (Alphas[0], Alphas[^1]));

        m_Host.RunUntil(() => Title.CurrentStatus == ETitleAnimationStatus.Hiding);
        m_Host.Step(10);
        Assert.InRange(Assert.Single(Alphas.Distinct()), 0.1f, 0.9f);
        m_Host.WaitForMap();
    }

    [Fact]
    public void OnePressCompletesTheTitleAndASecondSendsItAwayLetterByLetter()
    {
        StartLetters();
        m_Host.Click(Vector2.One);
        Assert.All(Alphas, alpha => Assert.Equal(1, alpha));

        m_Host.Press(GamepadButton.South);
        m_Host.Step(10);
        Assert.True(Alphas is [< 1, .., 1]);

        m_Host.Press(Key.Space);
        m_Host.WaitForMap();
    }

    [Fact]
    public void AHeldStickSkipsWithOneSoundButOnlyToTheRightOrUp()
    {
        StartLetters();
        m_Host.MoveStick(-Vector2.One);
        m_Host.Step(5);
        Assert.Equal(ETitleAnimationStatus.Showing, Title.CurrentStatus);

        m_Host.MoveStick(Vector2.UnitY);
        m_Host.Step(30);
        Assert.Equal(ETitleAnimationStatus.Hiding, Title.CurrentStatus);
        Assert.Single(m_Host.Sounds, sound => sound.Contains("SFX004B_Interaction"));
    }

    [Theory]
    [InlineData(true, EView.Opening)]
    [InlineData(false, EView.BiomeView)]
    public void DevelopersCanReplayTheOpeningAndItEndsByItselfAgain(bool debugMode, EView expected)
    {
        m_Host.StartGame(Saves.After(0), new GameOptions { DebugMode = debugMode });
        Game.Instance.TutorialCompleted = true;
        m_Host.WaitForMap();

        m_Host.Set(Key.LeftControl, true);
        m_Host.Press(Key.T);
        m_Host.RunFor(1);
        Assert.Equal(expected, Playthrough.View);
        m_Host.WaitForMap();
    }

    private void StartLetters()
    {
        m_Host.StartGame(Saves.After(0));
        m_Host.RunUntil(() => Title.CurrentStatus == ETitleAnimationStatus.Showing);
    }
}
