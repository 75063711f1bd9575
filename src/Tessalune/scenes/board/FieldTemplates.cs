using Varnel.Tessalune.Effects.Blink;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Stage;

/// <summary>The views of a field: a socket in a bed of mortar, and a glazed tile in it once the field holds a value.</summary>
internal static class FieldTemplates
{
    // The tile's face lies a little above its middle, because its lower side shows.
    private const float FaceHeight = 0.02f;

    /// <summary>On a board in play.</summary>
    public static Template<FieldView> Playable { get; } =
        new("Field", root => Play(root.With<FieldView>().With<MapObjectDeployment>()));

    /// <summary>The look alone, shown at once wherever it is put: no placement, pointer, motion or sound.</summary>
    public static Template<FieldView> Still { get; } = new("Field", Look);

    /// <summary>The look, able to fade.</summary>
    public static Template<FieldView> Afterimage { get; } = new("Afterimage", root => Look(root.Fading()));

    /// <summary>In the blurred copy, where nothing finer than a tile and its pips survives.</summary>
    public static Template<FieldView> Blurred { get; } = new("BlurredField", root =>
    {
        root.With<FieldView>().With<MapObjectDeployment>();
        root.Child("Bed").Layer("bed", BoardOrders.Bed, FieldShaders.Overlay, Palette.Ink).TurnedInPortrait();
        root.Child("Tile").Layer(null, BoardOrders.Tile, FieldShaders.Glaze).RelitInPortrait("tile").With<FieldBluredColor>();
        root.Child("Pips").Layer(null, BoardOrders.Inlay, FieldShaders.Glaze, Palette.Ink.WithAlpha(0.6f))
            .With<FieldBluredValues>(BoardArt.SetMarks);
    });

    // A hair larger than the cell, so that no point between two fields misses both.
    private static Vector2[] Outline => [.. Enumerable.Range(0, 6).Select(index => Corner(index) * 1.002f)];

    /// <summary>Everything that a field in play has but its root view and its placement.</summary>
    public static void Play(SceneObject root)
    {
        root.Fading().With<FieldFlashing>(pulse =>
        {
            pulse.m_FlyingSpeed = 1.1f;
            pulse.m_TargetScale = 1.06f;
        });

        // Outside the part that grows, so that a field can be hit from the first frame of the reveal.
        root.Child("Target").TurnedInPortrait().With<PolygonCollider>(collider => collider.Points = Outline)
            .With<MapObjectSelectable>();

        var cell = root.Child("Cell").Revealed();
        Setting(cell);
        Selectable(Socket(cell));

        var piece = cell.Child("Piece").With<FieldFlying>(pop => pop.m_ScaleTo = 1.17f);

        // Inside the part that pops, so that an empty field of a pressed line swells with light as a tile would.
        piece.Child("Light").Layer(null, BoardOrders.Light, FieldShaders.Overlay, Palette.Cream).RelitInPortrait("light")
            .With<FieldLineLight>();
        Selectable(Tile(piece)).With<FieldFlyingLayerSetter>(raise => raise.m_FlyDuration = 0.5f);
        Face(piece);

        var turned = piece.Child("Blinks").TurnedInPortrait();
        Blink(turned.Child("Link")).With<FieldDependentIDBlinkController>();
        Blink(turned.Child("Pencil")).With<FieldUncertainBlinkController>();

        cell.Child("Selection").TurnedInPortrait().Layer(null, BoardOrders.Selection, FieldShaders.Overlay)
            .With<FieldFlashingObject>()
            .With<FieldSelectionMark>(mark =>
            {
                mark.m_SteeredSprite = BoardArt.Get("selection");
                mark.m_HoverSprite = BoardArt.Get("hover");
            });
        root.Child("Sound").With<FieldChangeValuePlaySound>();
    }

    /// <summary>Of a cell one unit wide, counter-clockwise from the top.</summary>
    private static Vector2 Corner(int index)
    {
        var (sin, cos) = float.SinCosPi(index / 3f);
        return new Vector2(-sin, cos) / MathF.Sqrt(3);
    }

    private static void Look(SceneObject root)
    {
        Setting(root.With<FieldView>());
        Socket(root).With<FieldColor>();
        Tile(root).With<FieldColor>();
        Face(root);
    }

    private static void Setting(SceneObject cell)
    {
        cell.Child("Shadow").At(0, -0.12f).TurnedInPortrait()
            .Layer("shadow", BoardOrders.Shadow, FieldShaders.Overlay, Color.Hex(0x050814, 0.4f));
        cell.Child("BedSide").At(0, -0.05f).TurnedInPortrait()
            .Layer("bed", BoardOrders.BedSide, FieldShaders.Overlay, Color.Hex(0x0a0e1e));
        cell.Child("Bed").TurnedInPortrait().Layer("bed", BoardOrders.Bed, FieldShaders.Overlay, Color.Hex(0x131a31));
        cell.Child("Border").TurnedInPortrait().Layer("border", BoardOrders.Status, FieldShaders.Glaze).With<FieldBorderColor>();
    }

    private static SceneObject Socket(SceneObject cell) => cell.Child("Socket")
        .Layer(null, BoardOrders.Socket, FieldShaders.Glaze).RelitInPortrait("socket")
        .With<FieldSpriteColor>(shown => shown.Colors = [Color.White, Color.Clear]);

    private static SceneObject Tile(SceneObject piece) => piece.Child("Tile")
        .Layer(null, BoardOrders.Tile, FieldShaders.Glaze).RelitInPortrait("tile")
        .With<FieldSpriteColor>(shown => shown.Colors = [Color.Clear, Color.White]);

    // Lighter rather than darker: a darkened tile would pass for one of the next value.
    private static SceneObject Selectable(SceneObject body) => body.With<FieldColor>().With<FieldDarken>(tint =>
    {
        tint.m_DarkenColorValue = 0.98f;
        tint.m_DarkenColorBlend = Color.White;
        tint.m_ColorBlendWeight = 0.15f;
    });

    private static void Face(SceneObject piece)
    {
        piece.Child("Wash").TurnedInPortrait()
            .Layer(null, BoardOrders.Wash, FieldShaders.Pencil, Palette.Pencil)
            .With<FieldUncertainSprite>(wash => wash.m_ShapeHexSprite = BoardArt.Get("shape"));
        piece.Child("Stitches").Layer(null, BoardOrders.Sign, FieldShaders.Overlay).RelitInPortrait("lock")
            .With<FieldLockColor>(color => color.m_LockedColor = Palette.Cream);

        var face = piece.Child("Face").At(0, FaceHeight).With<MapObjectRotator>();
        face.Child("Link").Layer("rings/single", BoardOrders.Inlay, FieldShaders.Glaze).With<FieldDependentSprite>();
        face.Child("Pips").Layer(null, BoardOrders.Inlay, FieldShaders.Glaze).With<FieldObjectsValue>()
            .With<FieldLockColor>(color =>
            {
                color.m_LockedColor = Palette.Cream;
                color.m_OtherColor = Palette.Ink;
            });
        face.Child("Crescent").Layer(null, BoardOrders.Sign, FieldShaders.Overlay).With<FieldHiddenSprite>();
        face.Child("Mark").At(0, -FaceHeight).Layer(null, BoardOrders.Sign, FieldShaders.Overlay, Palette.Cream)
            .With<FieldUncertainValuesSprite>(BoardArt.SetMarks);
    }

    private static SceneObject Blink(SceneObject overlay) =>
        overlay.Layer("shape", BoardOrders.Blink, FieldShaders.Blink, Color.White.WithAlpha(0.4f)).With<BlinkSprite>();
}
