/*
 * Builds the tutorial's scene objects and the templates its fields, hints and signs come from.
 * Build hands the templates to the MapBuilder, then puts the story's components on one object and
 * returns the controller that holds that object's transform. Finger is a separate entry, called
 * with the panel that is to own the finger. BuildField and BuildHint are the template bodies: each
 * extends the template of ordinary play and adds a number, whose digit both get from Digit.
 */
using Varnel.Tessalune.PlaygroundService;
using Varnel.Tessalune.PlaygroundService.TutorialService;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Stage;

/// <summary>The tutorial: its story, its finger, and cells that spell their line out as an equation.</summary>
internal static class TutorialBuilder
{
    /// <summary>
    /// Shared by fields and hints so that the numbers of an equation stand at one height.
    /// </summary>
    private const float NumberHeight = 1.3f;

    /// <summary>
    /// The index is the value shown: 0 holds the "unknown" glyph and 3 holds tutorial/3, so the
    /// order must not change. Each read builds a new array.
    /// </summary>
    private static Sprite[] Digits => [Glyph("unknown"), .. Enumerable.Range(1, 9).Select(digit => Glyph($"{digit}"))];

    public static TutorialController Build(SceneObject board, MapBuilder builder)
    {
        builder.m_FieldTutorialTemplate = new("TutorialField", BuildField);
        builder.m_HintTutorialTemplate = new("TutorialHint", BuildHint);
        builder.m_TutorialHintsContainerTemplate =
            new("HintCell", root => root.With<HintsContainerView>().With<TutorialObjectDeployment>());
        builder.m_PlusSign = Sign("plus");
        builder.m_EqualSign = Sign("equals");

        var tutorial = board.Child("Tutorial");
        var story = tutorial.Child("Story")
            .With<ShowTutorialHUD>().With<ShowNumbers>()
            .With<ShowFinger>(step => step.m_ShowDuration = 0.7f)
            .With<PulseFinger>().With<TutorialInput>();
        return tutorial.AddComponent<TutorialController>(controller => controller.m_TutorialStoryContainer = story.Transform);
    }

    /// <summary>The finger belongs to the tutorial's HUD panel, but moves in the board's plane.</summary>
    public static TutorialFinger Finger(SceneObject panel)
    {
        var finger = panel.Child("Finger").At(0.6f, -2, BoardBuilder.Depth).OnLayer(Layers.Board);
        finger.Child("Hand").At(0.1f, -0.16f).Sprite(BoardArt.Get("finger"), BoardOrders.Finger);
        return finger.AddComponent<TutorialFinger>();
    }

    private static Sprite Glyph(string name) => BoardArt.Get($"tutorial/{name}");

    /// <summary>
    /// The name picks the picture and also decides m_IsEqual, so renaming the "equals" picture
    /// means changing the comparison too, or the sign would count as a plus.
    /// </summary>
    private static Template<PlaygroundSign> Sign(string name) => new("Sign", root => root
        .Sprite(Glyph(name), BoardOrders.Sign, material: FieldShaders.Overlay)
        .With<PlaygroundSign>(sign => sign.m_IsEqual = name == "equals"));

    private static void BuildField(SceneObject root)
    {
        FieldTemplates.Play(root.With<FieldView>().With<TutorialObjectDeployment>());

        // A number keeps its distance from its parent, which is sunk to bring it to its height.
        var column = root.Child("Column").At(0, NumberHeight - FieldObjectsNumbers.Distance).TurnedInPortrait();
        // The guide has to exist before the number, whose view takes its transform and renderer
        // below.
        var guide = column.Child("Guide").At(FieldObjectsNumbers.Distance - NumberHeight + 0.45f, 0);
        guide.Sprite(Glyph("guide"), BoardOrders.Shadow, Palette.Cream.WithAlpha(0.45f), FieldShaders.Overlay);
        var number = column.Child("Number").With<FieldObjectsNumbers>(view =>
        {
            view.m_ValueSprites = Digits;
            view.m_TutorialLineContainer = guide.Transform;
            view.m_TutorialLine = guide.Require<SpriteRenderer>();
        });
        // The digit gets a portrait turn of its own, on top of the one it inherits from the
        // column.
        Digit(number).TurnedInPortrait(-90);
    }

    private static void BuildHint(SceneObject root)
    {
        HintTemplates.Play<TutorialHintRotator>(root.With<HintView>());
        Digit(root.Child("Number").At(0, NumberHeight).With<HintTargetNumber>(view => view.m_ValueSprites = Digits));
    }

    /// <summary>
    /// The sprite starts as null because the picture depends on the value; the number's view holds
    /// the candidates in m_ValueSprites. Returns the digit, not the number, so a caller's further
    /// calls act on the digit alone.
    /// </summary>
    private static SceneObject Digit(SceneObject number) => number.Child("Digit")
        .Sprite(null, BoardOrders.Sign, material: FieldShaders.Overlay)
        .With<TutorialNumberFlying>(pulse => pulse.m_ScaleTo = 1.25f);
}
