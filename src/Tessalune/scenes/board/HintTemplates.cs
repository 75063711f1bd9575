using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Stage;

/// <summary>The views of a hint, a drop that points into its line, and of the cell that holds it.</summary>
internal static class HintTemplates
{
    private static readonly Color s_Unmet = Color.Hex(0x1e2748);

    public static Template<HintsContainerView> Container { get; } =
        new("HintCell", root => root.With<HintsContainerView>().With<MapObjectDeployment>());

    public static Template<HintView> Playable { get; } =
        new("Hint", root => Play<HintRotator>(root.With<HintView>().With<HintCrowding>()));

    /// <summary>Everything that a hint in play has but its root view.</summary>
    /// <typeparam name="TRotator">Points the drop into its line.</typeparam>
    public static void Play<TRotator>(SceneObject root) where TRotator : HintDecorator, new()
    {
        // The selector goes first, so that it hears the line being reset.
        root.Fading().With<HintSuccessSelector>().With<HintCompleteLine>()
            .With<HintCompletedSound>().With<HintPressedSound>().With<HintPressedAnimation>(walk => walk.m_OneFieldDelay = 0.1f);
        root.Child("Target").With<CircleCollider>(collider => collider.Radius = 0.44f).With<MapObjectSelectable>();

        // Set back from its line, which leaves room for a tip long enough to show the way.
        var pointer = root.Child("Body").Revealed().With<TRotator>().Child("Pointer").At(-0.07f, 0);
        pointer.Child("Drop").Layer(null, BoardOrders.Status, FieldShaders.Glaze, Palette.Pewter)
            .With<HintSprite>().With<HintSuccessColor>();

        // The drop shares its colours with the borders, whose pewter is too light under a number.
        pointer.Child("Unmet").Layer(null, BoardOrders.Socket, FieldShaders.Glaze, s_Unmet)
            .With<HintSprite>().With<HintSpriteColor>(cover => cover.m_colors = [s_Unmet, Color.Clear]);
        pointer.Child("Rim").Layer("hint-rim", BoardOrders.Sign, FieldShaders.Overlay, Palette.Cream);

        var upright = pointer.Child("Upright").With<HintCanvasRotator>();
        upright.Child("Gloss").Sprite(BoardArt.Get("hint-gloss"), BoardOrders.Sign, material: FieldShaders.Overlay)
            .With<MapObjectFadeDefaultSprite>();

        // A leading 1 is narrow, so two digits look centred a little to the left.
        var twoDigits = upright.Child("TwoDigits").At(-0.008f, 0).Transform;
        var oneDigit = upright.Child("OneDigit").Transform;
        upright.Child("Sum").Label(Fonts.Bold, 0, order: BoardOrders.Number)
            .With<HintCanvasScaleSetter>().With<HintTargetCounter>().With<HintFontColor>().With<MapObjectFadeDefaultText>()
            .With<HintTextSizeSetter>(size =>
            {
                size.m_OneLetterFontSize = 42;
                size.m_TwoLetterFontSize = 36;
            })
            .With<HintPositionSetter>(place =>
            {
                place.m_OneLetterIdTransform = oneDigit;
                place.m_TwoLetterIdTransform = twoDigits;
            });
    }
}
