/*
 * Defines the templates from which the creator's grid is made: slots, the fields they hold, the
 * hints and the hints' container. Each template's lambda adds components to a root object and
 * builds its child sprites, with sorting orders from GridOrders. Slot hands the Field template to
 * its FieldHolder, which ties the two together. References between components are set during
 * building, so an object must exist before another can point to it.
 */
using Varnel.Tessalune.View;
using static Varnel.Tessalune.Stage.CreatorWidgets;

namespace Varnel.Tessalune.Stage;

/// <summary>The slots, fields and hints of the creator's grid.</summary>
internal static class GridTemplates
{
    public static Template<SlotView> Slot()
    {
        // Looked up once, since the grid is 625 of these.
        var field = Field();
        var cell = Art("cell");
        var link = Assets.Sprite("board/rings/single");
        var padlock = Art("badge-lock");
        var crescent = Art("badge-hidden");
        return new("Slot", root =>
        {
            // All slots share one field template through their holders.
            root.With<SlotView>().With<MapObjectDeployment>().With<FieldHolder>(holder => holder.m_FieldTemplate = field)
                .With<CircleCollider>(collider => collider.Radius = 0.56f);
            root.Child("Cell").Sprite(cell, GridOrders.Cell)
                .With<MapObjectOrientationController>(turn => turn.m_PortraitRotation = 90);
            root.Child("Group").Sprite(link, GridOrders.Link, material: FieldShaders.Glaze).With<SlotDependentSprite>();
            // Sprite has to come before the marker: the marker's callback requires the
            // SpriteRenderer on the same object. The crescent below depends on the same order.
            root.Child("Lock").At(-0.28f, 0.29f).Sprite(padlock, GridOrders.Badge)
                .With<SlotSpriteOfLock>(marker => marker.m_LockSpriteRef = marker.Require<SpriteRenderer>());
            root.Child("Hidden").At(0.28f, 0.29f).Sprite(crescent, GridOrders.Badge)
                .With<SlotSpriteOfHidden>(marker => marker.m_HiddenSpriteRef = marker.Require<SpriteRenderer>());
        });
    }

    public static Template<HintsContainerView> HintsContainer() =>
        new("Hints", root => root.With<HintsContainerView>().With<MapObjectDeployment>());

    public static Template<HintView> Hint() => new("Hint", root =>
    {
        root.With<HintView>().With(out HintCreatorPlacement placement).With<CircleCollider>(collider => collider.Radius = 0.165f);
        var tag = root.Child("Tag").Sprite(Art("tag-outline"), GridOrders.Tag, Palette.Cream).With<HintCreatorActiveColor>();
        // Shares the outline's sorting order, so only the depth offset of -0.01 separates the two.
        tag.Child("Fill").At(0, 0, -0.01f).Sprite(Art("tag"), GridOrders.Tag, Palette.Gold).With<HintCreatorActiveSprite>();
        placement.m_Tag = tag.Transform;
        // The scale brings the font size of 20 down to 0.2 grid units. Its order, Sum, keeps the
        // number above both the tag and TagCursor.
        root.Child("Sum").Scaled(0.01f).Label(Fonts.Bold, 20, color: Palette.Ink, order: GridOrders.Sum)
            .With<HintTargetCreatorCounter>().With<HintCreatorActiveId>();
    });

    private static Template<FieldView> Field()
    {
        var pipsByAnswer = BiomeLooks.Final.ValueSprites;
        return new("Field", root =>
        {
            root.With<FieldView>();
            // Built before the tile because FieldCreatorColor there needs this renderer. It still
            // draws on top, since Pips is a higher order than Tile. Neither has a sprite yet; the
            // components are given the sprites to choose from.
            var pips = root.Child("Pips").Sprite(null, GridOrders.Pips, material: FieldShaders.Glaze)
                .With<FieldTargetValue>(answer => answer.m_ValueSprites = pipsByAnswer);
            root.Child("Tile").Sprite(null, GridOrders.Tile, material: FieldShaders.Glaze)
                .With<FieldRotateOrientationSprite>(tile =>
                {
                    tile.m_LandscapeSprite = Assets.Sprite("board/tile");
                    tile.m_PortraitSprite = Assets.Sprite("board/tile-portrait");
                })
                .With<FieldCreatorColor>(color =>
                {
                    color.m_Pips = pips.Require<SpriteRenderer>();
                    color.m_UnreachedColor = Unreached;
                    color.m_DarkPipColor = Palette.Ink;
                    color.m_LightPipColor = Palette.Cream;
                });
        });
    }
}
