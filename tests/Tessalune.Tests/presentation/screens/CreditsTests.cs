/*
 * Covers the credits screen from two sides: how it is entered, recorded, skipped and cut short,
 * and how its pictures and texts are laid out in windows of many shapes. The layout tests open it
 * through ShowCredits and wait until it reports that everything has been shown. They then measure
 * rectangles in screen pixels, taken either from the drawn vertices (DrawnCredits) or from the
 * label bounds (Drawn, Em). The small rectangle helpers at the end turn these into margins and
 * gaps, which are compared as shares of the shorter screen side.
 */
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Tests;

public sealed class CreditsTests : HostTest
{

    /// <summary>
    /// Inactive objects are included because the credits are also looked up while another screen is
    /// showing.
    /// </summary>
    private static CreditsView Credits => Scenes.FindComponent<CreditsView>(includeInactive: true)!;
    private static PathController Path => Game.Instance.Biomes.PathController;

    /// <summary>
    /// Asks the saved progress for the last button's level, so it tells whether the win was
    /// recorded, not whether the credits have been seen.
    /// </summary>
    private static bool IsLastLevelRecorded =>
        Game.Instance.LevelManager.Progress.IsLevelCompleted(Path.DefaultLevelButtons[^1].GetArrangement()!.ID);


    private static List<Label> Texts(Image picture) => picture.GetComponentsInChildren<Label>();

    [Fact]
    public void WinningTheLastLevelRollsTheCreditsAndIsRecordedEvenIfTheGameIsClosedOnThem()
    {
        Host.StartOnLevel(Saves.MainLevels).SolveBoard();
        Host.WaitFor(EView.Credits);
        // Checked as soon as the credits open and before they have run, since a player may close
        // the game at this point.
        Assert.True(IsLastLevelRecorded);

        Host.RunUntil(() => Credits.CreditsShown);
        // Only labels at full opacity count, so a name that never finished fading in is missing
        // from the text.
        var shown = Credits.GetComponentsInChildren<Label>().Where(label => label.Alpha == 1);
        var text = string.Join(' ', shown.Select(label => label.Text));
        Assert.All(["Varnel", ".NET", "SDL3-CS", "Silk.NET", "SkiaSharp", "Svg.Skia", "Concentus", "Inter", "Thank you"],
            name => Assert.Contains(name, text));

        Host.WaitForMap();
        Assert.True(Path.CurrentCreditsButton.IsUnlocked);
        Assert.Empty(Host.Warnings);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void EachCreditComesInOnItsOwnPictureOfTheWayFromTheSeaFloorToTheMoon(int width, int height)
    {
        Host.StartOnLevel(Saves.MainLevels).Resize(width, height);
        Host.SolveBoard();
        Host.WaitFor(EView.Credits);

        // A credit is a picture with its texts on it; the veil and the skip button carry none.
        var pictures = CreditPictures();
        var cameIn = new Dictionary<Renderer, int>();
        var frame = 0;
        // The predicate runs once per frame and so doubles as a sampler of the alphas.
        Host.RunUntil(() =>
        {
            frame++;
            foreach (var graphic in pictures.SelectMany(picture => Texts(picture).Prepend<Renderer>(picture)))
            {
                if (graphic.Alpha > 0)
                {
                    // TryAdd keeps the first frame on which a graphic was visible and ignores the
                    // later ones.
                    cameIn.TryAdd(graphic, frame);
                }
            }

            return Credits.CreditsShown;
        });

        var inTurn = pictures.OrderBy(picture => cameIn[picture]).ToList();
        Assert.Equal(["sea", "jungle", "desert", "sky", "moon"], inTurn.Select(picture => picture.Sprite!.Name.Split('/')[^1]));
        // With as many different frames as pictures, no two pictures came in together.
        Assert.Equal(pictures.Count, pictures.Select(picture => cameIn[picture]).Distinct().Count());
        // The order of appearance is also the order on the screen from the top down, so the sea
        // stands highest and the moon lowest.
        Assert.Equal(inTurn, pictures.OrderByDescending(picture => picture.Transform.Position.Y));

        var screen = Credits.SceneObject.Rectangle.Rect;
        foreach (var picture in pictures)
        {
            // The anchored position is taken as the picture's centre, so half the size to either
            // side gives the two corners that must lie inside the screen.
            var place = picture.SceneObject.Rectangle;
            var half = place.SizeDelta / 2;
            Assert.True(screen.Contains(place.AnchoredPosition - half) && screen.Contains(place.AnchoredPosition + half),
                $"The picture {picture.Sprite!.Name} is cut off.");

            // Its texts follow it in, and stand in its row.
            var top = picture.Transform.TransformPoint(new(0, half.Y, 0)).Y;
            var bottom = picture.Transform.TransformPoint(new(0, -half.Y, 0)).Y;
            // The comparison is strict: a text that shows up on the same frame as its picture
            // fails.
            Assert.All(Texts(picture), text => Assert.True(cameIn[text] > cameIn[picture]));
            Assert.All(Texts(picture), text => Assert.InRange(text.Transform.Position.Y, bottom, top));
        }
    }

    // Measured in the drawn frame, against the screen's shorter side.
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    [InlineData(540, 960)]
    [InlineData(800, 1000)]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void ThePicturesKeepClearOfTheEdgesAndOfTheTextsWhileTheRowsFillTheHeight(int width, int height)
    {
        ShowCredits(width, height);

        var (pictures, letters) = DrawnCredits();
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        // Sharing one measure lets the same limits hold for each window: at 720 x 1280 the short
        // side is 720, so 0.025 means 18 pixels, 0.05 means 36 and 0.1 means 72.
        var shortSide = Math.Min(screen.Width, screen.Height);
        Assert.Equal(5, pictures.Count);
        Assert.NotEmpty(letters);

        var toEdges = pictures.Min(picture => Inset(picture, screen)) / shortSide;
        Assert.True(toEdges >= 0.025f, $"A picture stands {toEdges:P1} of the short side from the edge.");
        // Each picture is measured against the letters of all the credits, not just its own, so a
        // long line in a neighbouring row counts as well.
        var toTexts = pictures.Min(picture => letters.Min(letter => Distance(picture, letter))) / shortSide;
        Assert.True(toTexts >= 0.05f, $"A picture stands {toTexts:P1} of the short side from a text.");

        // Merges the texts of each credit into one rectangle, so that the next step measures the
        // room between credits and not between the lines within one.
        var credits = CreditPictures().Select(picture => Texts(picture).Select(Drawn).Aggregate(Union)).ToList();
        var between = credits.Zip(credits.Skip(1), Distance).Min() / shortSide;
        Assert.True(between >= 0.025f, $"Two credits stand {between:P1} of the short side apart.");

        // The box around everything drawn; the larger of the strips left above and below it must
        // stay within a tenth of the short side.
        var page = pictures.Concat(letters).Aggregate(Union);
        var unused = Math.Max(screen.Max.Y - page.Max.Y, page.Min.Y - screen.Min.Y) / shortSide;
        Assert.True(unused <= 0.1f, $"{unused:P1} of the short side stays empty above or below the credits.");
    }

    // Each credit is a caption over its names: the same two types in every one, the names as far below the caption, and
    // as much room down to the next credit, however many lines the names take.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    public void EveryCreditHasTheTypeAndRhythmOfTheOthers(int width, int height)
    {
        ShowCredits(width, height);

        // Sorting by the top edge puts the caption first and the names second, whatever order the
        // labels have in the scene. The indexes 0 and 1 below depend on this.
        var credits = CreditPictures().Select(picture => Texts(picture).OrderByDescending(text => Drawn(text).Max.Y).ToList())
            .ToList();
        Assert.All(credits, texts => Assert.Equal(2, texts.Count));
        foreach (var (part, name) in new[] { (0, "captions"), (1, "names") })
        {
            var texts = credits.Select(credit => credit[part]).ToList();
            var ems = texts.Select(Em).ToList();
            Assert.Single(texts.Select(text => text.Font).Distinct());
            // Less than half a pixel between the largest and smallest type leaves room for
            // rounding but not for a different size.
            Assert.True(ems.Max() - ems.Min() < 0.5f, $"The {name} are set at {string.Join(", ", ems.Select(em => $"{em:F1}"))} px.");
        }

        // Between the tops of the caption and of the names, in ems of the names; capitals and tall letters differ a little.
        var drops = credits.Select(texts => (Drawn(texts[0]).Max.Y - Drawn(texts[1]).Max.Y) / Em(texts[1])).ToList();
        var named = string.Join(", ", drops.Select(drop => $"{drop:F2}"));
        Assert.True(drops.Max() - drops.Min() < 0.1f, $"The names stand {named} em below their captions.");

        var letters = credits.Select(texts => texts.Select(Drawn).Aggregate(Union)).ToList();
        // Pairs each credit with the one after it and takes the bottom of the upper minus the top
        // of the lower. This needs the pictures listed from the top down; in another order the
        // gaps would come out negative or uneven.
        var gaps = letters.Zip(letters.Skip(1), (above, below) => above.Min.Y - below.Max.Y).ToList();
        var spaced = string.Join(", ", gaps.Select(gap => $"{gap:F1}"));
        Assert.True(gaps.Max() - gaps.Min() < 1, $"The credits stand {spaced} px apart, from the top down.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CreditsFromTheirButtonDoNotCompleteALevelThatWasOnlyLeft(bool turnsScreen)
    {
        // Every main level but the last is won, and the credits count as seen, so their button can
        // be used although the last level is still open.
        var save = Saves.After(Saves.MainLevels - 1);
        save.CreditsShown = true;
        Host.StartOnMap(save).OpenLevel(Path.DefaultLevelButtons[^1]);
        Host.ClickOn("Pause");
        Host.ClickOn("Leave");
        Host.WaitForMap();

        Host.ClickOn(Path.CurrentCreditsButton);
        if (turnsScreen)
        {
            Host.Resize(720, 1280);
        }

        Host.RunUntil(() => Credits.CreditsShown);
        Host.ClickOn("SkipCredits");
        // The map view must return before the blur has gone. The main camera is therefore expected
        // to be still enabled here and switched off a second later, once the map is ready.
        Host.RunUntil(() => Playthrough.View == EView.BiomeView, limitSeconds: 2);
        Assert.True(Game.Instance.Camera.CameraRef.Enabled, "The blur is cut off instead of fading.");
        Host.RunFor(1);
        Assert.True(Playthrough.IsMapReady && !Game.Instance.Camera.CameraRef.Enabled);
        Assert.False(IsLastLevelRecorded);
        // A button that stayed marked as clicked would show here, even on an inactive object.
        Assert.DoesNotContain(Scenes.FindComponents<CreditsButton>(includeInactive: true), button => button.IsClicked);
    }

    [Fact]
    public void CreditsThatAnotherScreenCutsShortThawTheInputAndStayGone()
    {
        Host.StartOnMap(Saves.After(Saves.MainLevels)).ClickOn(Path.CurrentCreditsButton);
        Host.RunUntil(() => Credits.CreditsShown);
        // The running credits hold exactly one freeze on the input. The level opened further down
        // can only be played if that freeze is given back when they are cut short.
        Assert.Equal(1, Game.Instance.FreezeInput);

        UIManager.Instance.BackToPreviousView();
        Host.WaitForMap();
        Host.OpenLevel(Path.DefaultLevelButtons[^1]);
        // Long enough for anything the interrupted credits had left running to come due and take
        // over the view.
        Host.RunFor(15);
        Assert.Equal(EView.Playground, Playthrough.View);
    }

    /// <summary>The rectangles of the credits' pictures and of their texts' letters in the last frame, in pixels.</summary>
    /// <summary>Opens the credits from the map of a player who has won every main level, in a window of that size.</summary>
    private void ShowCredits(int width, int height)
    {
        Host.Resize(width, height);
        Host.StartOnMap(Saves.After(Saves.MainLevels)).ClickOn(Path.CurrentCreditsButton);
        Host.RunUntil(() => Credits.CreditsShown);
    }

    /// <summary>
    /// Works from the finished frame and not from the scene objects. It expands each batch into its
    /// indexed vertices, drops the transparent ones and picks the single pass that shows the first
    /// picture. Vertices are then sorted into pictures by sprite and into letters by font texture.
    /// No such pass, or more than one, makes Single throw.
    /// </summary>
    private (List<Rect> Pictures, List<Rect> Letters) DrawnCredits()
    {
        var frame = Host.Frame;
        var sprites = CreditPictures().Select(image => image.Sprite!).ToList();
        var fonts = Credits.GetComponentsInChildren<Label>().Select(label => label.Font!.Texture).ToHashSet();

        // Every corner of the pass that draws the credits, by its triangles.
        var corners = frame.Passes.ToArray()
            .Select(pass => frame.Batches.Slice(pass.FirstBatch, pass.BatchCount).ToArray()
                .SelectMany(batch => frame.Indices.Slice(batch.FirstIndex, batch.IndexCount).ToArray()
                    .Select(index => (batch.Texture, Vertex: frame.Vertices[index])))
                .Where(corner => corner.Vertex.Color.A > 0)
                .ToList())
            .Single(pass => pass.Exists(corner => Shows(sprites[0], corner)));

        var pictures = sprites.Select(sprite => Around(corners.Where(corner => Shows(sprite, corner)))).ToList();
        // A letter is one quad, so each run of as many indices as a quad mesh has makes one
        // letter. This works because the vertices are kept in drawing order.
        var letters = corners.Where(corner => fonts.Contains(corner.Texture)).Chunk(Mesh.Quad.Indices.Length).Select(Around);
        return (pictures, letters.ToList());

        // The texture alone is not enough, since several sprites may share one; the texture
        // coordinates must also fall within the sprite's own part.
        static bool Shows(Sprite sprite, (Texture Texture, Vertex Vertex) corner) =>
            corner.Texture == sprite.Texture && sprite.Uv.Contains(corner.Vertex.Uv);

        // The smallest upright rectangle around the vertices once they are projected to the
        // screen. Aggregate throws on an empty sequence, so a picture that was not drawn at all
        // fails the test here.
        Rect Around(IEnumerable<(Texture, Vertex Vertex)> quad)
        {
            var points = quad.Select(corner => CreditsCamera.WorldToScreenPoint(corner.Vertex.Position)).ToList();
            return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        }
    }

    /// <summary>
    /// Keeps the order of the view's own list, which the tests that compare neighbouring credits
    /// depend on.
    /// </summary>
    private static List<Image> CreditPictures() =>
        Credits.m_CreditsImages.OfType<Image>().Where(image => Texts(image).Count > 0).ToList();

    private static Camera CreditsCamera => Credits.GetComponentInParent<Canvas>()!.WorldCamera!;

    /// <summary>Where a text's letters stand on the screen, in pixels.</summary>
    private static Rect Drawn(Label text)
    {
        var bounds = text.WorldBounds;
        return Rect.Between(CreditsCamera.WorldToScreenPoint(bounds.Min), CreditsCamera.WorldToScreenPoint(bounds.Max));
    }

    /// <summary>The size of a text's type on the screen, in pixels.</summary>
    private static float Em(Label text) => Vector2.Distance(
        CreditsCamera.WorldToScreenPoint(text.Transform.TransformPoint(Vector3.Zero)),
        CreditsCamera.WorldToScreenPoint(text.Transform.TransformPoint(new Vector3(0, text.FontSize, 0))));

    /// <summary>
    /// The narrowest of the four margins between a rectangle and the one around it; negative when
    /// it sticks out on any side.
    /// </summary>
    private static float Inset(Rect inner, Rect outer)
    {
        var inset = Vector2.Min(inner.Min - outer.Min, outer.Max - inner.Max);
        return Math.Min(inset.X, inset.Y);
    }

    /// <summary>The clear space between two rectangles; negative where they overlap.</summary>
    private static float Distance(Rect a, Rect b)
    {
        // On each axis one of the two differences is the gap and the other is negative. If a spans
        // 0 to 10 both ways and b spans 13 to 20 across and 2 to 8 up, the gaps are 3 and -8, and
        // the result is 3. For rectangles set diagonally it is the larger of the two gaps, not the
        // distance between corners.
        var gap = Vector2.Max(a.Min - b.Max, b.Min - a.Max);
        return Math.Max(gap.X, gap.Y);
    }

    private static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
