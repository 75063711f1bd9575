/*
 * Assembles the panel that follows a level, in two places: the controller and its story hang under
 * the map, and the buttons and icons under a separate HUD panel. Build creates the controller
 * first, because the story is stored in it and the HUD's buttons call its methods. The story's
 * steps then show that HUD and unlock its input.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.Stage;

/// <summary>The after-level panel: where its two buttons stand, its story and its HUD.</summary>
internal static class AfterLevelBuilder
{
    public static void Build(SceneParts scene)
    {
        var root = scene.Map.SceneObject.Child("AfterLevel").With(out IntermediateController panel);
        // Landscape sets the two levels side by side, the current one on the left; portrait sets
        // the next one above it. In both, the second number is 1.5 times as large for the next
        // level (3 to 2, and 5.4 to 3.6).
        panel.m_CurrentLevelOffsetLandscape = new IntermediateLevelOffset(new Vector3(-2, 0, 0), 2);
        panel.m_NextLevelOffsetLandscape = new IntermediateLevelOffset(new Vector3(1.5f, 0, 0), 3);
        panel.m_CurrentLevelOffsetPortrait = new IntermediateLevelOffset(new Vector3(0, -4.4f, 0), 3.6f);
        panel.m_NextLevelOffsetPortrait = new IntermediateLevelOffset(new Vector3(0, 2.4f, 0), 5.4f);
        panel.m_DistFromMiddleScreen = new Vector3(0, 0.2f, 0);
        panel.m_StoryController = BuildStory(root.Child("Story"));
        BuildHud(scene.Panel("AfterLevelHud"), panel);
    }

    /// <summary>
    /// The controller and its steps are all components of one object. The last three steps name the
    /// tutorial as their supported source: a wait of 1.5, then the finger is shown and set moving.
    /// </summary>
    private static IntermediateStoryController BuildStory(SceneObject root) => root
        .With<IntermediateStoryController>()
        .With<CompleteCurrentLevel>()
        .With<SetNextLevelIcon>()
        .With<SetAnalogIconVisible>()
        .With<ShowIntermediateHUD>(step => step.m_ShowDuration = 0.5f)
        .With<UnlockIntermediateInput>()
        .With<Delay>(step => (step.m_SupportedSources, step.m_WaitTime) = (ELevelSource.Tutorial, 1.5f))
        .With<TweenTutorialFingerVisible>(step => (step.m_SupportedSources, step.m_TargetVisible) = (ELevelSource.Tutorial, true))
        .With<AnimateTutorialFinger>(step => (step.m_SupportedSources, step.m_TargetEnabled) = (ELevelSource.Tutorial, true))
        .Require<IntermediateStoryController>();

    /// <summary>
    /// Fills in the parts of the HUD that the story's steps work on. The finger's hand starts
    /// transparent, and its drag of nine units at scale 0.36 covers 3.24 units of the panel.
    /// </summary>
    private static void BuildHud(SceneObject root, IntermediateController panel)
    {
        root.With(out IntermediateWorldHUD hud);
        var content = root.Content();
        new HexButton(content.Corner(HudLayout.Right, HudLayout.Top), "ToMap", "leave", panel.Close).WithPadHint("east");

        var foot = content.Corner(0, HudLayout.Bottom);
        hud.m_HeartIcon = new HexButton(foot, "Favorite", "heart", panel.ToggleFavorite)
            .At(0, 0.3f, 1.1f).WithPadHint("west").Root.With<HeartIcon>();

        // Hangs from the same foot as the heart and only 0.1 above it, so the two take up nearly
        // the same spot.
        hud.m_AnalogIcon = foot.Child("AnalogIcon").At(0, 0.4f);
        var stick = hud.m_AnalogIcon.Child("Stick").Sprite(Assets.Sprite("map/panel/stick"), HudOrders.Icon);
        // The content is the child and not the object that carries the component, so hiding the
        // stick leaves the component's own object alone.
        hud.m_AnalogIcon.With<GamepadOnly>(only => only.m_Content = stick);

        // Outside the content, because the story fades it, not the panel. Its drag is nine of its own units long.
        root.Corner(HudLayout.Right, 0).Child("FingerTrack").At(-1.4f, 2).Scaled(0.36f).Child("Finger").With(out hud.m_Finger)
            .Child("Hand").Scaled(3.2f).Sprite(Assets.Sprite("board/finger"), HudOrders.Icon, Color.White.WithAlpha(0));
    }
}
