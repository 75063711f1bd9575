/*
 * Compares what is drawn right after a turn of the window with what is drawn a little later, for
 * the map, a board, the credits, the panel after a level and the creator. The first test turns the
 * window, draws frames in which almost no time passes, and compares them as lists of triangles
 * made by Picture. The other two follow chosen objects instead and convert their places to screen
 * pixels.
 */
using System.Globalization;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.View;
using static Varnel.Tessalune.Playtest.MapPlay;

namespace Varnel.Tessalune.Tests;

/// <summary>What a turn of the window leaves on the screen: the new layout at once, and nothing that was not there.</summary>
public sealed class TurnTests : HostTest
{
    // Time stands all but still after the turn, so whatever moves in the frames that follow answered the turn late. Each
    // record rests the map elsewhere, where other areas of particles enter the turned view; with the last level open the
    // view rests at the moon, which a turn to landscape moves.
    [Theory]
    [InlineData("map", 1280, 720, 720, 1280, 3)]
    [InlineData("map", 1280, 720, 720, 1280, 5)]
    [InlineData("map", 1280, 720, 720, 1280, 10)]
    [InlineData("map", 1280, 720, 720, 1280, 30)]
    [InlineData("map", 1280, 720, 2560, 1080, 5)]
    [InlineData("map", 720, 1280, 1280, 720, 3)]
    [InlineData("map", 720, 1280, 1280, 720, 10)]
    [InlineData("map", 720, 1280, 1280, 720, 60)]
    [InlineData("map", 720, 1280, 2560, 1080, 60)]
    [InlineData("board", 1280, 720, 900, 1600, 0)]
    [InlineData("credits", 1280, 720, 720, 1280, 0)]
    [InlineData("credits", 1280, 720, 900, 1600, 0)]
    [InlineData("credits", 720, 1280, 2560, 1080, 0)]
    public void TheFirstFrameAfterATurnDrawsTheNewLayout(string screen, int fromWidth, int fromHeight, int width, int height, int won)
    {
        // The window gets its first shape before the game starts, so the layout is built for that
        // shape and the later resize is a real turn.
        Host.Runtime.Resize(fromWidth, fromHeight);
        switch (screen)
        {
            case "map":
                Host.StartOnMap(Saves.After(won)).SettleOnMap();
                break;
            case "board":
                Host.StartOnLevel(3);
                break;
            default:
                // The credits are opened from a save in which the main levels are won.
                Host.StartOnMap(Saves.After(Saves.MainLevels)).ClickOn(MapPath.CurrentCreditsButton);
                Host.RunUntil(() => Scenes.FindComponent<UI.View.CreditsView>(includeInactive: true)!.CreditsShown);
                break;
        }

        Host.Runtime.Resize(width, height);
        Host.Step(1, Still);
        var first = Picture(Host.Frame);
        Host.Step(3, Still);
        // The lists are compared in drawing order, so a changed order fails as a moved corner
        // does.
        Assert.Equal(first, Picture(Host.Frame));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    [InlineData(2560, 1080)]
    public void TheAfterLevelPanelKeepsItsIconsThroughATurn(int width, int height)
    {
        Host.StartOnLevel(3).WinBoard();
        Host.WaitForPanel();
        // The panel gets time to come to rest; otherwise its own entrance would count as movement
        // after the turn.
        Host.RunFor(2);

        Host.Resize(width, height);
        var panel = Map.Intermediate;
        var icons = new[] { panel.CurrentButton!, panel.SelectedNextButton! }
            .Select(button => button.GetComponentInChildren<ChooseLevelStatusImage>()!.Require<SpriteRenderer>()).ToList();
        // The places are taken before any more time runs. If the icons faded or slid in again
        // after the turn, the reading 1.2 seconds later would differ.
        var places = Places();
        Assert.All(icons, icon => Assert.Equal(1, icon.Alpha));
        Host.RunFor(1.2);
        Assert.Equal(Places(), places);

        // Positions are rounded to whole pixels, scale and opacity to two decimals, so smaller
        // drifts pass. Ripple and Glow are left out, so what they do does not count.
        List<string> Places() => [.. new[] { panel.CurrentButton!, panel.SelectedNextButton! }
            .SelectMany(button => button.GetComponentsInChildren<Renderer>())
            .Where(renderer => renderer.SceneObject.Name is not ("Ripple" or "Glow"))
            .Select(renderer => $"{renderer.SceneObject.Name} {Playthrough.ScreenPointOf(renderer.SceneObject):F0} {renderer.Transform.WorldScale.X:F2} {renderer.Alpha:F2}")];
    }

    // The pointer stays on the same pixel of the window, which is another place of the turned screen.
    [Theory]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.8f, 0.3f)]
    [InlineData(0.6f, 0.9f)]
    public void TheCreatorOutlinesOnlyWhatThePointerIsOnAfterATurn(float shareX, float shareY)
    {
        Host.StartInCreator();
        var screen = new Vector2(Screen.Width, Screen.Height);
        // The pointer has to start on a slot, so the one nearest to the wanted share of the screen
        // is chosen.
        var slot = Game.Instance.Creator.Grid.Values.MinBy(slot => Vector2.Distance(At(slot), screen * new Vector2(shareX, shareY)))!;
        Host.MovePointer(At(slot));
        // This must be read before the resize, because the conversion depends on the current
        // screen.
        var inWindow = Screen.ToWindow(At(slot));
        var outline = Scenes.FindComponent<CreatorCursor>()!.m_SlotOutline;

        Host.Resize(720, 1280);
        // The window counts Y from the top and the screen from the bottom. On the new height of
        // 1280, a window Y of 200 becomes 1080.
        var pointer = new Vector2(inWindow.X, Screen.Height - inWindow.Y);
        foreach (var frame in new[] { "the first frame", "a frame later" })
        {
            // A hidden outline passes with distance 0; a visible one must stand within 40 pixels
            // of the pointer.
            var distance = outline.Enabled ? Vector2.Distance(At(outline), pointer) : 0;
            Assert.True(distance < 40, $"In {frame} the outline stands {distance:F0} px from the pointer.");
            Assert.Equal(pointer, Input.PointerPosition);
            Host.Step();
        }

        static Vector2 At(Component target) => Playthrough.ScreenPointOf(target.SceneObject);
    }

    /// <summary>
    /// A frame of a microsecond lets the game update and draw while animations hardly advance.
    /// </summary>
    private const double Still = 1e-6;

    /// <summary>Every triangle that the window shows, in whole pixels, with its picture and opacity.</summary>
    private static List<string> Picture(DrawList frame)
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        List<string> triangles = [];
        // A pass without a target draws to the window. Passes into textures are skipped, since
        // they are seen only through what samples them.
        foreach (var pass in frame.Passes.ToArray().Where(pass => pass.Target is null))
        {
            foreach (var batch in frame.Batches.Slice(pass.FirstBatch, pass.BatchCount).ToArray())
            {
                // The indices are resolved to vertices first, so each group of three is one
                // triangle.
                var corners = frame.Indices.Slice(batch.FirstIndex, batch.IndexCount).ToArray().Select(index => frame.Vertices[index]);
                foreach (var triangle in corners.Chunk(3))
                {
                    var points = triangle.Select(corner => OnScreen(pass, corner.Position)).ToList();
                    // A triangle is listed when at least one of its corners lies on the screen.
                    if (points.Exists(screen.Contains))
                    {
                        var alphas = triangle.Select(corner => corner.Color.A.ToString("F2", CultureInfo.InvariantCulture));
                        // Rounding keeps the tiny advance of a still frame from showing up as a
                        // difference.
                        triangles.Add($"{batch.Shader.Name} {string.Join(' ', points.Select(point => $"{point:F0}"))} {string.Join(' ', alphas)}");
                    }
                }
            }
        }

        return triangles;
    }

    private static Vector2 OnScreen(DrawPass pass, Vector3 world)
    {
        // Dividing by W gives -1 to 1 across the view, and the shift and halving make that 0 to 1.
        // For example, X 1 with W 2 gives 0.5 and then 0.75 of the viewport's width.
        var clip = Vector4.Transform(new Vector4(world, 1), pass.ViewProjection);
        return pass.Viewport.PointAt((new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2);
    }
}
