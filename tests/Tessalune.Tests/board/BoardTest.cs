using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.PlaygroundService;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Tests.Board;

/// <summary>A running game in which a test opens a board of its own and plays it through the devices.</summary>
public abstract class BoardTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    protected static PlaygroundController Playground => Game.Instance.Playground;

    /// <summary>The values of all fields, in the order in which they are drawn in the sketch.</summary>
    protected static string Values =>
        string.Join(' ', Playground.GetCurrentFieldViews().Select(view => view.FieldModel.CurrentValue));

    /// <summary>The "success" of every finished level, as reported to analytics.</summary>
    protected List<long> Results => Reported("success");

    public void Dispose()
    {
        var warnings = Host.Warnings.ToList();
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(warnings);
    }

    protected static FieldView View(int column, int row = 0) => Playground.GetFieldView(BoardSketch.Cell(column, row))!;

    protected static Field FieldAt(int column, int row = 0) => View(column, row).FieldModel;

    protected static Vector2 PointOf(Component view) => Playthrough.ScreenPointOf(view.SceneObject);

    protected static SpriteRenderer Part(Component view, string name) =>
        view.GetComponentsInChildren<SpriteRenderer>().Single(renderer => renderer.SceneObject.Name == name);

    protected static HintView HintAt(int column, int row = 0) =>
        Playground.m_MapBuilder.HintsContainerViews[BoardSketch.Cell(column, row)].GetHintsView().Single();

    /// <summary>Puts a board of its own in the place of the open one, as the developers' list of levels does.</summary>
    protected static void Swap(Arrangement board, ELevelSource source)
    {
        Playground.ResetPlayground();
        Game.Instance.Camera.FixCameraToCurrentArrangement(board);
        Playground.NewGame(board, source);
    }

    protected List<long> Reported(string parameter) =>
    [
        .. Host.Analytics.Where(sent => sent.Name == "EndLevel")
            .Select(sent => Convert.ToInt64(sent.Parameters.Single(entry => entry.Name == parameter).Value)),
    ];

    /// <summary>Opens the sketched board from the map, as the first level.</summary>
    protected void Open(params string[] rows)
    {
        Host.StartOnMap();
        Game.Instance.LevelManager.Storage.Levels[0] = BoardSketch.Board(rows);
        Reopen();
    }

    /// <summary>Opens the sketched board as an additional level, which has pencil marks.</summary>
    protected void OpenAdditional(params string[] rows)
    {
        Open(rows);
        Swap(Playground.CurrentArrangement!, ELevelSource.Additional);
        Host.WaitForBoard();
    }

    protected void Reopen()
    {
        Host.WaitForMap();
        Host.RunFor(1);
        Host.Sounds.Clear();
        Host.OpenLevel(Game.Instance.Biomes.PathController.DefaultLevelButtons[0]);
    }

    protected void Leave()
    {
        Host.Press(GamepadButton.Start);
        Host.Press(GamepadButton.West);
        Host.WaitForMap();
    }

    protected void Tap(int column, int row = 0, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Host.ClickOn(View(column, row));
        }
    }

    /// <summary>Pushes a stick, lets go, and waits until the next push would count.</summary>
    protected void Flick(float x, float y, GamepadAxis stick = GamepadAxis.LeftX)
    {
        Host.MoveStick(Vector2.Normalize(new Vector2(x, y)), stick);
        Host.MoveStick(Vector2.Zero, stick);
        Host.RunFor(0.25);
    }

    protected void Turn(bool portrait)
    {
        Host.Resize(portrait ? 720 : 1280, portrait ? 1280 : 720);
        Host.RunFor(1);
    }

    protected int TimesHeard(ESoundName sound) => Host.Sounds.Count(name => name.Contains($"/{sound}/"));
}
