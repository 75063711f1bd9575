/*
 * Builds the board as a tree: a placement object holds the depth, and its child "Board" carries
 * the PlaygroundController. Views, tutorial, epilogue, pencil menu and play logic are created
 * beneath that child, and each is stored in a member of the controller, which thereby ties them
 * together. Only templates are handed over here, no fields or hints.
 */
using Varnel.Tessalune.Effects.Blink;
using Varnel.Tessalune.PlaygroundService;
using Varnel.Tessalune.View;
using Varnel.Tessalune.View.PlaygroundEpilogStory;

namespace Varnel.Tessalune.Stage;

/// <summary>The puzzle board with its rules, input, menu and stories. It is empty until a level is opened.</summary>
internal static class BoardBuilder
{
    /// <summary>Shows nine tiles along the screen's shorter side: the largest board with its hints.</summary>
    public const float Depth = -2;

    public static void Build()
    {
        new SceneObject("FieldPool").With<ObjectPulling>(pool => pool.m_FieldViewTemplate = FieldTemplates.Blurred);
        // Portrait, landscape and ultra-wide all get the depth that the object already starts at,
        // so a change to Depth reaches all four.
        var placement = new SceneObject("BoardPlacement").At(0, 0, Depth).With<PlaygroundOrientationController>(depth =>
            depth.m_PortraitPosZ = depth.m_LandscapePosZ = depth.m_UltraWidePosZ = Depth);
        placement.With<CentralFieldAfterimage>(afterimage => afterimage.m_Template = FieldTemplates.Afterimage);

        var root = placement.Child("Board").With<PlaygroundController>(out var board).With<PlaygroundOffset>();
        board.m_MapBuilder = BuildViews(root);
        // Takes the map builder stored by the line before, so the views have to be built first.
        board.m_TutorialController = TutorialBuilder.Build(root, board.m_MapBuilder);
        board.m_Epilog = BuildEpilog(root);
        board.ContextMenu = PencilMenuBuilder.Build(root);

        var play = root.Child("Play");
        board.m_WinCondition = play.AddComponent<WinCondition>();
        board.m_ArrangementHistory = play.AddComponent<ArrangementHistory>();
        board.m_DependentElementsController = play.AddComponent<DependentElementsController>();
        board.BlinkController = play.AddComponent<BlinkController>();
        board.m_PlaygroundInput = play.AddComponent<PlaygroundInput>(input =>
        {
            input.InputLimits = [(15, 4.1f), (40, 2.7f)];
            input.m_SelectNextFieldDelay = 0.2f;
        });
    }

    /// <summary>
    /// Fields and hints get separate parents, both children of the builder's own object. The
    /// templates come from the Playable set, unlike the pool's, which is the blurred one.
    /// </summary>
    private static MapBuilder BuildViews(SceneObject root) => root.Child("Views").AddComponent<MapBuilder>(builder =>
    {
        builder.m_FieldsParent = builder.SceneObject.Child("Fields").Transform;
        builder.m_HintsParent = builder.SceneObject.Child("Hints").Transform;
        builder.m_FieldTemplate = FieldTemplates.Playable;
        builder.m_HintTemplate = HintTemplates.Playable;
        builder.m_HintsContainerTemplate = HintTemplates.Container;
    });

    /// <summary>
    /// The controller sits on the board's root, while the story's steps sit together on the child
    /// "Epilog". The controller knows them only through that child's transform, so a further step
    /// belongs on the child.
    /// </summary>
    private static EpilogController BuildEpilog(SceneObject root)
    {
        var story = root.Child("Epilog")
            .With<PlayCompleteSound>()
            .With<BlinkMap>(pulse =>
            {
                pulse.m_BlinkStrength = 1.06f;
                pulse.m_DurationIn = 0.14f;
                pulse.m_DurationOut = 0.3f;
            })
            .With<DelayAfterCompleteMap>(delay => delay.m_Duration = 0.45f)
            .With<HideElements>(hide => hide.m_PlayIfNotSuccess = true);
        return root.AddComponent<EpilogController>(epilog => epilog.m_EpilogStoryContainer = story.Transform);
    }
}
