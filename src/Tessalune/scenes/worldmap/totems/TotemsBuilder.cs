/*
 * Creates each totem of the layout file together with its seal button and its extra levels, and
 * registers them with the TotemManager and the PathController. A totem has two controls: its own,
 * which goes through Press, and the seal's, which calls the TotemButton. Position in the file is
 * the totem's id, and it picks the biome, the design and the level ids alike. The path controller
 * must already exist with its containers component, and the finished manager goes back to the
 * caller to be linked with the paths.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.Level.Biomes.PathObjectsService.TotemButtonService;

namespace Varnel.Tessalune.Stage;

/// <summary>The five totems with their buttons and levels. Both orientations share them.</summary>
internal static class TotemsBuilder
{
    private const float LevelScale = 1.5f;

    // Above a totem's base. Its button stands at the middle, so that the view centres on the whole totem.
    private const float MiddleHeight = 1.8f;
    private const float SealHeight = 0.55f;

    // The scroll content's world height while the map's foot is in the middle of the view, give or take the screen's shape.
    private const float LandscapeFoot = -26;
    private const float PortraitFoot = -18;

    /// <summary>
    /// Indexed by totem id, so the order must agree with TotemManager.IDToEBiomeType and with the
    /// layout file, and each totem in that file needs a design here.
    /// </summary>
    private static readonly Action<TotemRig>[] s_Designs =
        [ClamCasket.Build, OvergrownGate.Build, Obelisk.Build, SkyBell.Build, CrescentShrine.Build];

    public static TotemManager Build(SceneParts scene, PathController path, ButtonLooks looks, BuiltInLevels builtIn)
    {
        var root = scene.MapSpace.Child("Totems").With(out TotemManager manager).With<ShowUnlockTotem>();
        var buttons = new MapButtons(looks, LevelScale);
        var containers = path.Require<AdditionalLevelsContainers>();
        // Must be set before the loop, which hangs every seal under it.
        path.m_TotemButtonsContent = path.SceneObject.Child("TotemButtons");
        foreach (var (id, layout) in MapFiles.Totems(builtIn).Index())
        {
            var biome = TotemManager.IDToEBiomeType(id);
            var foot = MapFiles.Point(layout.Base);
            // Totems and seals are added in the same pass, which keeps both lists in id order and
            // a totem at the same index as its seal.
            manager.Totems.Add(BuildTotem(root.Child($"{biome}Totem").At(foot), id, biome));
            var seal = path.m_TotemButtonsContent.Child($"{biome}Seal").At(foot.X, foot.Y + MiddleHeight);
            manager.TotemButtons.Add(BuildSeal(seal, biome));

            var container = path.SceneObject.Child($"{biome}Levels");
            // One container goes into both lists because the extra levels do not move between
            // orientations.
            containers.m_LandscapeContainers.Add(container.Transform);
            containers.m_PortraitContainers.Add(container.Transform);
            foreach (var (index, place) in layout.Levels.Index())
            {
                var level = container.Child($"Level{index + 1}").At(MapFiles.Point(place));
                // Ids run on across the totems while names restart in each container: with 3
                // levels to a totem, the first level of totem 2 would be "Level1" with id 6.
                buttons.AdditionalLevel(level, (id * Totem.LevelCount) + index, biome);
            }
        }

        // The last totem asks for the four others, combined as flags. This waits for the end of
        // the loop, when the last entry is known.
        manager.Totems[^1].NecessaryTotems = EBiomeType.Water | EBiomeType.Jungle | EBiomeType.Desert | EBiomeType.Sky;
        return manager;
    }

    private static Totem BuildTotem(SceneObject root, int id, EBiomeType biome)
    {
        var totem = root.AddComponent<Totem>(totem => totem.StepOrder = StepOrders.Totems);
        var height = root.Transform.LocalPosition.Y;
        // The content moves down as the view climbs, so a totem's height is subtracted. For a base
        // at height 4, landscape gives -46 to -14 and portrait -56 to 12.
        totem.LandscapeVisibleRange = Around(LandscapeFoot - height, 16);
        totem.PortraitVisibleRange = Around(PortraitFoot - height, 34);
        // TotemRig hangs its halo and burst on this object, so it must be set before the design
        // runs.
        totem.m_StartPosition = root.Child("Heart").At(0, 2.1f).Transform;
        totem.m_MultiplyInteractable = true;
        totem.m_TotemInteractableElement = root.Child("Control").At(0, MiddleHeight)
            .With<BoxCollider>(collider => (collider.Size, collider.SortingOrder) = (new Vector2(2.8f, 3.6f), PathOrders.Totem))
            .With<Button>(control => control.Clicked += () => Press(totem));
        totem.m_PlayAdditionalSound = true;
        totem.m_AdditionalInteractionSound = ESoundName.SFX016_ScrollJump;
        // Ties the second sound to the unlock delay, which also times the burst of light: TotemRig
        // starts that 0.1 seconds earlier.
        totem.m_AdditionalSoundDelay = totem.m_UnlockDelay;
        s_Designs[id](new TotemRig(totem, ButtonLooks.Accent(biome)));
        return totem;

        static Vector2 Around(float middle, float reach) => new(middle - reach, middle + reach);
    }

    /// <summary>
    /// When the panel is open over an available totem, the press only closes the panel and does not
    /// itself call TotemInteraction; in all other cases it goes to the totem.
    /// </summary>
    private static void Press(Totem totem)
    {
        // A totem starts to beckon behind the after-level panel, which shuts its button off; a press leads to the map.
        if (WorldMap.Panel.IsActive && totem.CurrentStatus == ETotemStatus.Available)
        {
            WorldMap.Panel.Close();
        }
        else
        {
            totem.TotemInteraction();
        }
    }

    private static TotemButton BuildSeal(SceneObject root, EBiomeType biome)
    {
        root.With(out TotemButton button).With<TotemButtonFadeController>();
        button.BiomeType = biome;
        button.Config = ButtonLooks.Additional(biome);
        button.NavigationTransform = root.Child("Navigation").At(0, -0.25f).Transform;

        // While it is sealed, the whole totem is the button.
        var control = root.Child("Control", 3, 3.8f).With<Canvas>().With<PathObjectEventCameraSetter>()
            .Image(null, Color.Clear, PathOrders.Glow, takesPointer: true).With<TotemButtonCanvasValidator>()
            .With<Button>(control => control.Clicked += button.OnClick).With<TotemButtonInteractableActive>();
        // The root stands at the totem's middle, so the plinth moves down by 1.25 to bring the
        // seal to 0.55 above the base. The hint hangs on the plinth too and keeps its distance
        // from the seal.
        var plinth = root.Child("Plinth").At(0, SealHeight - MiddleHeight);
        var face = plinth.Child("Hover").With<MapButtonHover>(hover => hover.m_Control = control.Require<Button>())
            .Child("Face").With<MapButtonFlying>(pulse => pulse.m_FlyingSpeed = 1.1f).With<MapButtonFlyingObject>();
        // Starts without a picture and fully transparent; the components added here hold the open
        // and locked sprites and a scale for each state.
        face.Child("Seal").Sprite(null, PathOrders.Icon, Color.White.WithAlpha(0)).With<TotemButtonFadeSprite>()
            .With<TotemButtonSprite>(seal =>
                (seal.m_HexSprite, seal.m_LockSprite) = (Assets.Sprite("map/totem/seal"), Assets.Sprite("map/totem/seal-locked")))
            .With<TotemButtonSpriteTransform>(place =>
                (place.m_DefaultScale, place.m_LockedScale) = (new Vector3(1.3f), new Vector3(0.9f)));

        var (holder, icon, bubble) = KeyHint.Build(plinth, height: 1.15f, scale: 1.15f);
        holder.With<TotemButtonKeyInfo>(hint => (hint.m_IconSpriteRend, hint.m_TriangleSpriteRend) = (icon, bubble));
        return button;
    }
}
