/*
 * Asserts that what is drawn and what takes input agree with the view the game says it is in.
 * CheckInMotion holds only what must be true even halfway through a transition, while CheckAtRest
 * goes on to exact positions, opacities and panels, and so must wait until the game has settled.
 * OfPath judges nothing: it turns the map into lines of text that two runs can be compared by. It
 * all reads the running Game instance, so a host must have been started.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.UI.WorldUI;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Tests.Soaking;

/// <summary>What must be on the screen, and what must not.</summary>
internal static class Picture
{
    private static Game Game => Game.Instance;

    /// <summary>
    /// Wants an alpha of exactly 1, so it fails while the backdrop is still fading in.
    /// </summary>
    private static bool HasBackdrop =>
        Game.Camera.CameraRef.IsRunning && WorldMap.Root.BlurRef.ImageRef is { Enabled: true, Alpha: 1 };

    /// <summary>
    /// Levels of a totem that is still locked are left out, since CheckMap demands that each one
    /// listed here is running and can be pressed.
    /// </summary>
    private static IEnumerable<ChooseLevelButton> Levels => WorldMap.Path.ChooseLevelButtons
        .Concat(WorldMap.Root.TotemManager.Totems.Where(totem => totem.IsUnlocked).SelectMany(totem => totem.Levels));

    /// <summary>Holds after every frame.</summary>
    public static void CheckInMotion(HeadlessHost host)
    {
        var view = Playthrough.View;
        // The && applies to the whole pattern, not just to Creator: any of the three views counts
        // as the map only while the path is not pressed.
        var isOnMap = view is EView.BiomeView or EView.Intermediate or EView.Creator && !WorldMap.Path.IsPressed;
        Assert.Equal(view == EView.Playground, Game.Playground.CurrentArrangement is not null);
        // Works one way only: away from the map the scroll must be locked, but on the map it may
        // be either.
        Assert.True(isOnMap || WorldMap.Scroll.IsLocked, "The map takes input behind another screen.");
        Assert.True(!WorldMap.Panel.IsActive || view == EView.Intermediate, "The after-level panel is open on another screen.");
        Assert.Contains(host.Frame.Passes.ToArray(), pass => pass is { Target: null, Clear: not null });
    }

    /// <summary>Holds once every animation has ended.</summary>
    public static void CheckAtRest(HeadlessHost host)
    {
        foreach (var vertex in host.Frame.Vertices)
        {
            // One number tests all coordinates, because a NaN or an infinity in any of them makes
            // the squared length non-finite.
            Assert.True(float.IsFinite(vertex.Position.LengthSquared()), "Something is drawn at no place.");
        }

        // Views without a case, such as the credits, get only the vertex check above.
        switch (Playthrough.View)
        {
            case EView.BiomeView:
                CheckMap();
                break;
            case EView.Playground:
                CheckBoard();
                break;
            case EView.Intermediate:
                OnlyPanel<IntermediateWorldHUD>();
                Assert.True(WorldMap.Panel is { IsActive: true, InputEnabled: true }, "The after-level panel takes no input.");
                Assert.True(Hands.PlaceOf(WorldMap.Panel.CurrentButton) is not null, "The replay button is out of view.");
                Assert.True(Hands.PlaceOf(WorldMap.Panel.SelectedNextButton) is not null, "The next level is out of view.");
                break;
            case EView.QuitGameView:
                OnlyPanel<GameOverWorldHUD>();
                Assert.True(HasBackdrop, "The quit dialog has no backdrop.");
                break;
        }
    }

    /// <summary>How the path looks, in words that do not depend on where the view is.</summary>
    public static List<string> OfPath() =>
    [
        .. WorldMap.Root.TotemManager.Totems.Select(totem => $"Totem {totem.TotemId}: {totem.CurrentStatus}"),
        .. Levels.Select(level =>
            $"{level.Source} {level.LevelId}: {level.Status}, {level.IconStatus}, favourite {level.IsFavorite}"),
        .. Levels.Concat<PathObject>(WorldMap.Path.PathPoints).Append(WorldMap.Path.CurrentCreditsButton).SelectMany(item =>
            item.GetComponentsInChildren<Renderer>(includeInactive: true).Where(IsLasting).Select(part => Describe(item, part))),
    ];

    // The glow and the ripple never rest, and the key hint goes with the cursor.
    private static bool IsLasting(Renderer part) =>
        part is not SpriteRenderer { Sprite: null } && Opacity(part) > 0.01f
        && part.SceneObject.Name is not ("Glow" or "Ripple" or "Bubble" or "Key");

    /// <summary>
    /// Field shaders keep a further alpha in their own properties, so the renderer's alone would
    /// report a faded field as visible.
    /// </summary>
    private static float Opacity(Renderer part) =>
        part.Alpha * (part.Material.Shader.Name.StartsWith("Sprites/Field/") ? part.Properties.GetFloat(FieldShaders.Alpha) : 1);

    private static string Describe(PathObject item, Renderer part)
    {
        // Measured from the item's focus, so scrolling the map does not change it.
        var offset = Vector3.Distance(part.Transform.Position, item.FocusPosition);
        // The 0.003 moves common values off the rounding edge: 0.8499 and 0.8501 would print as
        // 0.8 and 0.9, but both give 0.9 with it. Without this, float noise would look like a
        // difference between two runs.
        return $"{item.SceneObject.Name}/{part.SceneObject.Name}: active {item.IsRunning}, layer {part.SceneObject.Layer}, "
            + $"opacity {Opacity(part):0.0}, scale {part.Transform.WorldScale.X + 0.003f:0.0}, offset {offset + 0.003f:0.0}";
    }

    private static void CheckMap()
    {
        var map = WorldMap.Root;
        Assert.True(Playthrough.IsMapReady, "The map takes no input.");
        Assert.False(map.BlurRef.ImageRef.Enabled, "The map is blurred.");
        Assert.True(map.CamRef is { IsRunning: true, CullingMask: not 0 }, "The map is not drawn.");
        Assert.False(Game.Camera.CameraRef.IsRunning, "The board's camera is still on.");
        Assert.True(Scenes.FindComponent<MapObjectView>() is null, "A board is left over.");
        OnlyPanel<BiomeWorldHUD>();
        foreach (var level in Levels)
        {
            // The offset is compared with a small tolerance, as the buttons are pushed aside while
            // a level is open and travel back.
            Assert.True(
                level is { IsRunning: true, Interactable: true } && level.CurrentPositionOffset.Length() < 0.01f,
                $"The button of {level.Source} {level.LevelId} is not back in its place.");
        }
    }

    private static void CheckBoard()
    {
        var board = Game.Playground;
        Assert.True(HasBackdrop, "The board has no backdrop.");
        Assert.False(WorldMap.IsFrozen, "The board is frozen.");
        // The same object, not an equal one: the board must be playing the very arrangement of the
        // button the progress points to.
        Assert.Same(WorldMap.Progress.CurrentButton!.GetArrangement(), board.CurrentArrangement);
        Assert.Equal(board.CurrentArrangement!.Fields.Count, board.GetCurrentFieldViews().Count);
        Assert.DoesNotContain(Scenes.FindComponents<MapButton>(), button => button is ChooseLevelButton or CreditsButton);
        // Pause is asked first, so a paused board must show the pause panel even if the context
        // menu is flagged as shown too.
        if (board.IsPaused)
        {
            OnlyPanel<MenuPauseWorldHUD>();
        }
        else if (board.IsContextMenuShown)
        {
            OnlyPanel<ContextMenuHUD>();
        }
        else
        {
            Assert.True(board.IsActive, "The board takes no input.");
            Assert.False(board.CurrentArrangement.IsCompleted(), "The board is solved but not won.");
            Assert.Empty(board.BluredFieldViews);
            // A field has to be fully faded in, at nearly full size and at a place the player can
            // reach, so any of the three being late fails the check.
            Assert.All(board.GetCurrentFieldViews(), view => Assert.True(
                view.FieldModel.CurrentFade == 1 && view.Transform.LocalScale.X > 0.99f && Hands.PlaceOf(view) is not null,
                "A field does not show."));
            // A tutorial board is exempt from the check of its panel.
            if (board.CurrentSource != ELevelSource.Tutorial)
            {
                OnlyPanel<PlaygroundWorldHUD>();
            }
        }
    }

    /// <summary>
    /// Compares the names of all panels not hidden with the one expected, so a missing panel fails
    /// as well as an extra one.
    /// </summary>
    private static void OnlyPanel<T>() where T : Component => Assert.Equal(
        [Game.WorldUI.GetPanel<T>().SceneObject.Name],
        Game.WorldUI.m_Panels.Where(panel => !panel.IsHidden).Select(panel => panel.SceneObject.Name));
}
