/*
 * Checks the scene and shader checks from both sides: the intact content gives no problems, and
 * content broken on purpose is named in the result. For the main scene, each flaw is an action
 * that runs in the callback given to GameApp.Start, after which a debug start must throw. The
 * helpers at the end find the component that a flaw changes. The shader test needs no host, as it
 * passes its list of shaders straight to the check.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.PlaygroundService;
using Varnel.Tessalune.Stage;
using Varnel.Tessalune.Stage.Check;

namespace Varnel.Tessalune.Tests.Foundation;

public class SceneCheckTests
{
    /// <summary>
    /// Each row pairs a text that the failure must contain with the action that causes it. The
    /// actions are only stored here; they run inside the test's host, where the components they
    /// look up exist.
    /// </summary>
    public static TheoryData<string, Action> Flaws => new()
    {
        { "PlaygroundController.m_Epilog is not set", () => Find<PlaygroundController>().m_Epilog = null! },
        { "The portrait path: the button Level7 opens Default level 70, not 6", () => Portrait(6).LevelId = 70 },
        {
            $"The landscape path: {Saves.MainLevels} buttons for the {Saves.MainLevels + 1} Default levels",
            () => Find<LevelStorage>().LevelsAssets.Add(new())
        },
        {
            "The level main/05 does not read as a board",
            () => Find<LevelStorage>().LevelsAssets[4] = new() { Name = "main/05", TextResource = new("05", "{") }
        },
        {
            $"The level file levels/{Gap} is in no catalogue",
            () => Assets.Add(BuiltInLevels.Asset(Gap), new TextResource(Gap, "{}"))
        },
        { "The effect SFX026_Bell has no takes", () => Find<AudioManager>().Config[ESoundName.SFX026_Bell].Clear() },
    };

    // One past the next level file, so that the files no longer count on from 01 without a gap.
    private static string Gap => BuiltInLevels.Name("main", Saves.MainLevels + 2);

    [Fact]
    public void TheMainSceneHasEveryReferenceAndMatchesTheContent()
    {
        using var host = new HeadlessHost();
        // Null means that the callback has not run yet, which keeps that state apart from an empty
        // list, the sign of a sound scene.
        List<string>? problems = null;

        GameApp.Start(new GameOptions(), _ => problems = SceneCheck.Problems());
        host.RunUntil(() => problems is not null);

        Assert.True(problems!.Count == 0, string.Join('\n', problems));
    }

    [Theory]
    [MemberData(nameof(Flaws))]
    public void ADebugGameNamesWhatIsMissingAtStart(string named, Action flaw)
    {
        using var host = new HeadlessHost();

        GameApp.Start(new GameOptions { DebugMode = true }, _ => flaw());
        // The run ends by the exception or by reaching the main scene, and in the second case
        // Throws fails the test.
        var failure = Assert.Throws<InvalidOperationException>(() => host.RunUntil(() => Scenes.CurrentName == MainScene.Name));

        Assert.Contains(named, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ADebugGameNamesTheMoonsRimWhenTheSceneryHasNoMoon()
    {
        using var host = new HeadlessHost().StartGame(options: new GameOptions { DebugMode = true });
        var final = Assets.Text("map/scenery/final").Text;
        // Adding under a name already in use replaces the text, so the scene loaded next is built
        // without a Moon piece.
        Assets.Add("map/scenery/final", new TextResource("final", final.Replace("\"Piece\": \"Moon\"", "\"Piece\": \"Star\"")));

        Scenes.Load(MainScene.Name);
        // Load only asks for the scene; the failure comes out of the step that follows.
        var failure = Assert.Throws<InvalidOperationException>(() => host.Step());

        Assert.Contains("BiomeScroll.m_EndOfPathTop is not set", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryShaderHasItsProgramAndEveryProgramItsShader()
    {
        var declared = ShaderCheck.Declared();
        var moon = declared.Single(shader => shader.Name == "Scenery/Moon");
        Assert.Empty(ShaderCheck.Problems(declared));

        // Taking Moon out and putting Sun in gives one problem in each direction: a shader without
        // a program and a program without a shader. Shader.Default adds none.
        List<string> problems =
            [.. ShaderCheck.Problems([.. declared.Except([moon]), new("Scenery/Sun", GameShaders.Files), Shader.Default])];

        Assert.Equal(
            ["The shader Scenery/Sun has no program Scenery/Sun.frag among the game's shaders",
             "The shader program Scenery/Moon.frag belongs to no shader that the game declares"],
            problems);
    }

    private static T Find<T>() where T : Component => Scenes.FindComponent<T>(includeInactive: true)!;

    /// <summary>
    /// The index counts from 0 and takes in inactive buttons, so 6 is the button that the expected
    /// text calls Level7.
    /// </summary>
    private static ChooseLevelButton Portrait(int index) => Find<PathController>().m_PortraitChooseLevelsContent
        .GetComponentsInChildren<ChooseLevelButton>(includeInactive: true)[index];
}
