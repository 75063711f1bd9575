/*
 * Assembles the pressable tiles for main, tutorial, extra and credits buttons from one set of
 * layered sprites. The three level kinds go through Level, which sets the button's data, and then
 * add a number or a sign on the face it returns; Credits builds its own simpler container. Both
 * routes call Face, which wires the click, the hover and the key hint and lays down shadow and
 * bed. The looks and the scale are shared by all buttons of an instance, so each path orientation
 * and the totems use an instance of their own.
 */
using Varnel.Tessalune.Config;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Stage;

/// <summary>Builds the path's tile buttons, whose parts are one unit wide like the field that a pressed one becomes.</summary>
internal sealed class MapButtons(ButtonLooks looks, float scale)
{
    // The board stands its hexagons on a flat side in portrait.
    private const float PortraitTurn = 30;
    /// <summary>
    /// In the container's units, so the area that takes a press grows and shrinks with the button's
    /// scale.
    /// </summary>
    private const float HitRadius = 0.62f;

    // The shadow falls below the face, and shows to its hexagon's corner and a little of its blur beyond.
    private const float ShadowDrop = 0.1f;
    /// <summary>
    /// Comes to 0.76 below the face's centre, measured before the container's scale is applied.
    /// </summary>
    private const float ShadowDepth = ShadowDrop + 0.61f + 0.05f;


    public ChooseLevelButton MainLevel(SceneObject root, int id, EBiomeType biome)
    {
        var (button, face) = Level(root, ELevelSource.Default, id, biome, looks.Main(biome));
        face.Child("Number").At(0, 0.015f).Scaled(0.01f).Label(Fonts.Bold, 40, color: Color.Clear, order: PathOrders.Number)
            .With<ChooseLevelIDNumber>().With<ChooseLevelIDColor>().With<ChooseLevelTextFade>().With<PathObjectLayerSetter>();
        FavoriteMark(face);
        return button;
    }

    public ChooseLevelButton Tutorial(SceneObject root)
    {
        // Ids start at 0 within each source, so the tutorial and the first main level both have id
        // 0 and only the source tells them apart.
        var (button, face) = Level(root, ELevelSource.Tutorial, 0, EBiomeType.Water, looks.Main(EBiomeType.Water));
        Sign(face, Assets.Sprite("map/tutorial"));
        return button;
    }

    public ChooseLevelButton AdditionalLevel(SceneObject root, int id, EBiomeType biome)
    {
        var (button, face) = Level(root, ELevelSource.Additional, id, biome, ButtonLooks.Additional(biome));
        // Names count from 1 but the array from 0: index 0 holds "stars-1", and the last entry is
        // the picture for Totem.LevelCount stars. A picture must exist for each count up to that.
        var stars = Enumerable.Range(1, Totem.LevelCount).Select(count => Assets.Sprite($"map/stars-{count}"));
        Sign(face, null).With<ChooseLevelAdditionalIcon>(icon => icon.m_ValueSprites = [.. stars]);
        FavoriteMark(face);
        return button;
    }

    public CreditsButton Credits(SceneObject root)
    {
        // Only the content is scaled and handed to CreditsButtonVisible as its target; the root
        // keeps its own scale and carries the button itself.
        var content = root.With(out CreditsButton button).Child("Content").Scaled(scale);
        button.Config = looks.Credits;
        root.With<CreditsButtonVisible>(visible => visible.m_TargetContainer = content);
        var face = Face(content, button);
        Tile(face).With<MapButtonColor>().With<MapButtonDarken>(darken => darken.m_DarkenColorBlend = CursorShade(looks.Credits));
        Border(face).Require<SpriteRenderer>().Color = Palette.Gold;
        face.Child("Sign").Sprite(Assets.Sprite("map/credits"), PathOrders.Icon, Palette.Ink, FieldShaders.Overlay)
            .With<PathObjectFadeColorSprite>().Require<SpriteRenderer>().SetTint(Color.White, 1);
        return button;
    }

    // A deeper shade of the button's own colour: toward black it would pass for a locked one.
    private static Color CursorShade(LevelButtonLookData look)
    {
        // Cubing lowers weak channels far more than strong ones, which keeps the hue: 0.9 becomes
        // 0.729, but 0.5 drops to 0.125.
        var color = look.FieldColor.Color;
        return color * color * color;
    }

    private static SceneObject Part(SceneObject parent, string name, string sprite, int order, Material? material = null)
    {
        // Opacity is kept in the material's alpha property instead of the sprite's colour. It
        // starts at 1, and the fade is told to drive that property, so a material passed in here
        // must offer it.
        var part = parent.Child(name).Sprite(Assets.Sprite(sprite), order, material: material ?? FieldShaders.Overlay);
        part.Require<SpriteRenderer>().Properties.SetFloat(FieldShaders.Alpha, 1);
        return part.With<PathObjectFadeSprite>(fade => fade.m_AlphaProperty = true).With<PathObjectLayerSetter>();
    }

    private static SceneObject Upright(SceneObject part) =>
        part.With<PathObjectOrientationController>(turn => turn.m_PortraitRotation = PortraitTurn);

    /// <summary>
    /// Unlike the border, shadow and bed, the tile does not go through Upright; RelitInPortrait
    /// sees to its portrait look.
    /// </summary>
    private static SceneObject Tile(SceneObject face) =>
        Part(face, "Tile", "board/tile", PathOrders.Tile, FieldShaders.Glaze).RelitInPortrait("tile");

    private static SceneObject Border(SceneObject face) => Upright(Part(face, "Border", "map/border", PathOrders.Border));

    /// <summary>A picture in the place of a level's number.</summary>
    private static SceneObject Sign(SceneObject face, Sprite? sprite) =>
        face.Child("Sign").Sprite(sprite, PathOrders.Icon, Color.Clear)
        .With<ChooseLevelIDColor>().With<ChooseLevelTextFade>().With<PathObjectLayerSetter>();

    private static void FavoriteMark(SceneObject face)
    {
        var mark = face.Child("Favorite").At(0.4f, -0.33f);
        mark.Child("Backing").Sprite(Assets.Sprite("map/heart-backing"), PathOrders.Badge, Color.Clear)
            .With<ChooseLevelFavorite>().With<ChooseLevelFavoriteBackgroundColor>().With<PathObjectLayerSetter>();
        mark.Child("Heart").Sprite(Assets.Sprite("map/heart"), PathOrders.Badge, Color.Hex(0xf2456f, 0))
            .With<ChooseLevelFavorite>().With<PathObjectLayerSetter>();
    }

    /// <summary>Gives a button its control, key hint and setting. Returns the part that carries the picture.</summary>
    private static SceneObject Face(SceneObject container, MapButton button)
    {
        // The collider and control sit on the container, above the hover, pop and floating
        // objects, so the area that takes a press does not move along with the animated face.
        container.With<CircleCollider>(collider => (collider.Radius, collider.SortingOrder) = (HitRadius, PathOrders.Tile))
            .With(out Button control).With<MapButtonInteractable>();
        control.Clicked += button.OnClick;
        // Each effect gets an object of its own, one inside the other, so that hovering, the
        // click's scaling and the floating can add up instead of overwriting one transform.
        var face = container.Child("Hover").With<MapButtonHover>(hover => hover.m_Control = control)
            .Child("Pop").With<PathObjectOnClickScaler>()
            .Child("Face").With<MapButtonFlying>(pulse => pulse.m_FlyingSpeed = 1.1f).With<MapButtonFlyingObject>();
        Upright(Part(face, "Shadow", "map/shadow", PathOrders.Shadow).At(0, -ShadowDrop));
        button.ShadowDepth = ShadowDepth;
        // The same picture as the bed, 0.04 lower, shows as a thin edge beneath it. Shadow, side
        // and bed share one sorting order, so they are added from back to front.
        Upright(Part(face, "BedSide", "map/bed", PathOrders.Shadow).At(0, -0.04f));
        Upright(Part(face, "Bed", "map/bed", PathOrders.Shadow));

        var (holder, icon, bubble) = KeyHint.Build(container, height: 0.93f, scale: 0.95f);
        holder.With<MapButtonKeyInfo>(hint =>
        {
            hint.m_IconSpriteRend = icon;
            hint.m_TriangleSpriteRend = bubble;
            hint.m_PlayIcon = Assets.Sprite("map/key-south");
            hint.m_ReplayIcon = Assets.Sprite("map/key-north");
        });
        return face;
    }

    private (ChooseLevelButton Button, SceneObject Face) Level(
        SceneObject root, ELevelSource source, int id, EBiomeType biome, LevelButtonLookData look)
    {
        // The root holds the button's data and position, while everything visible goes under
        // "Picture" and "Container", whose offset and scale can then change without moving the
        // root.
        root.With(out ChooseLevelButton button).With<ChooseLevelPositionSetter>().With<ChooseLevelButtonCulling>();
        button.m_Source = source;
        button.LevelId = id;
        button.Config = look;
        button.BiomeSettings = BiomeLooks.Of(biome);
        var container = root.Child("Picture").With<ChooseLevelAdditionalOffset>()
            .Child("Container").Scaled(scale).With<ChooseLevelContainerScale>();
        var face = Face(container, button);
        face.Child("Glow").Scaled(1.35f).Sprite(Assets.Sprite("map/glow"), PathOrders.Glow, Palette.Cream.WithAlpha(0))
            .With(out ChooseLevelGlow glow);
        // The ripple reuses the border's picture and must be turned with it in portrait, or the
        // two outlines would not match. It starts fully transparent and is handed to the glow
        // component.
        glow.m_Ripple = Upright(face.Child("Ripple"))
            .Sprite(Assets.Sprite("map/border"), PathOrders.Glow, Color.White.WithAlpha(0))
            .Require<SpriteRenderer>();
        Tile(face).With<ChooseLevelFieldColor>(tint => tint.m_DarkenColorBlend = CursorShade(look));
        Border(face).With<ChooseLevelBorderColor>();
        // Hangs on the container beside the hover object, not under the face, and is put on the
        // board's layer.
        container.Child("Landing").OnLayer(Layers.Board)
            .With<ChooseLevelLanding>(landing => landing.m_Template = FieldTemplates.Afterimage);
        face.Child("Status").Sprite(null, PathOrders.Icon).With<ChooseLevelStatusImage>().With<PathObjectLayerSetter>();
        return (button, face);
    }
}
