using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Tests;

public sealed class CreditsTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    private static CreditsView Credits => Scenes.FindComponent<CreditsView>(includeInactive: true)!;
    private static PathController Path => Game.Instance.Biomes.PathController;

    private static bool IsLastLevelRecorded =>
        Game.Instance.LevelManager.Progress.IsLevelCompleted(Path.DefaultLevelButtons[^1].GetArrangement()!.ID);

    public void Dispose() => m_Host.Dispose();

    private static List<Label> Texts(Image picture) => picture.GetComponentsInChildren<Label>();

    [Fact]
    public void WinningTheLastLevelRollsTheCreditsAndIsRecordedEvenIfTheGameIsClosedOnThem()
    {
        m_Host.StartOnLevel(Saves.MainLevels).SolveBoard();
        m_Host.WaitFor(EView.Credits);
        Assert.True(IsLastLevelRecorded);

        m_Host.RunUntil(() => Credits.CreditsShown);
        var shown = Credits.GetComponentsInChildren<Label>().Where(label => label.Alpha == 1);
        var text = string.Join(' ', shown.Select(label => label.Text));
        Assert.All(["Varnel", ".NET", "SDL3-CS", "Silk.NET", "SkiaSharp", "Svg.Skia", "Concentus", "Inter", "Thank you"],
            name => Assert.Contains(name, text));

        m_Host.WaitForMap();
        Assert.True(Path.CurrentCreditsButton.IsUnlocked);
        Assert.Empty(m_Host.Warnings);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void EachCreditComesInOnItsOwnPictureOfTheWayFromTheSeaFloorToTheMoon(int width, int height)
    {
        m_Host.StartOnLevel(Saves.MainLevels).Resize(width, height);
        m_Host.SolveBoard();
        m_Host.WaitFor(EView.Credits);

        // A credit is a picture with its texts on it; the veil and the skip button carry none.
        var pictures = Credits.m_CreditsImages.OfType<Image>().Where(image => Texts(image).Count > 0).ToList();
        var cameIn = new Dictionary<Renderer, int>();
        var frame = 0;
        m_Host.RunUntil(() =>
        {
            frame++;
            foreach (var graphic in pictures.SelectMany(picture => Texts(picture).Prepend<Renderer>(picture)))
            {
                if (graphic.Alpha > 0)
                {
                    cameIn.TryAdd(graphic, frame);
                }
            }

            return Credits.CreditsShown;
        });

        var inTurn = pictures.OrderBy(picture => cameIn[picture]).ToList();
        Assert.Equal(["sea", "jungle", "desert", "sky", "moon"], inTurn.Select(picture => picture.Sprite!.Name.Split('/')[^1]));
        Assert.Equal(pictures.Count, pictures.Select(picture => cameIn[picture]).Distinct().Count());
        Assert.Equal(inTurn, pictures.OrderByDescending(picture => picture.Transform.Position.Y));

        var screen = Credits.SceneObject.Rectangle.Rect;
        foreach (var picture in pictures)
        {
            var place = picture.SceneObject.Rectangle;
            var half = place.SizeDelta / 2;
            Assert.True(screen.Contains(place.AnchoredPosition - half) && screen.Contains(place.AnchoredPosition + half),
                $"The picture {picture.Sprite!.Name} is cut off.");

            // Its texts follow it in, and stand in its row.
            var top = picture.Transform.TransformPoint(new(0, half.Y, 0)).Y;
            var bottom = picture.Transform.TransformPoint(new(0, -half.Y, 0)).Y;
            Assert.All(Texts(picture), text => Assert.True(cameIn[text] > cameIn[picture]));
            Assert.All(Texts(picture), text => Assert.InRange(text.Transform.Position.Y, bottom, top));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CreditsFromTheirButtonDoNotCompleteALevelThatWasOnlyLeft(bool turnsScreen)
    {
        var save = Saves.After(Saves.MainLevels - 1);
        save.CreditsShown = true;
        m_Host.StartOnMap(save).OpenLevel(Path.DefaultLevelButtons[^1]);
        m_Host.ClickOn("Pause");
        m_Host.ClickOn("Leave");
        m_Host.WaitForMap();

        m_Host.ClickOn(Path.CurrentCreditsButton);
        if (turnsScreen)
        {
            m_Host.Resize(720, 1280);
        }

        m_Host.RunUntil(() => Credits.CreditsShown);
        m_Host.ClickOn("SkipCredits");
        m_Host.RunUntil(() => Playthrough.View == EView.BiomeView, limitSeconds: 2);
        Assert.True(Game.Instance.Camera.CameraRef.Enabled, "The blur is cut off instead of fading.");
        m_Host.RunFor(1);
        Assert.True(Playthrough.IsMapReady && !Game.Instance.Camera.CameraRef.Enabled);
        Assert.False(IsLastLevelRecorded);
        Assert.DoesNotContain(Scenes.FindComponents<CreditsButton>(includeInactive: true), button => button.IsClicked);
    }

    [Fact]
    public void CreditsThatAnotherScreenCutsShortThawTheInputAndStayGone()
    {
        m_Host.StartOnMap(Saves.After(Saves.MainLevels)).ClickOn(Path.CurrentCreditsButton);
        m_Host.RunUntil(() => Credits.CreditsShown);
        Assert.Equal(1, Game.Instance.FreezeInput);

        UIManager.Instance.BackToPreviousView();
        m_Host.WaitForMap();
        m_Host.OpenLevel(Path.DefaultLevelButtons[^1]);
        m_Host.RunFor(15);
        Assert.Equal(EView.Playground, Playthrough.View);
    }
}
