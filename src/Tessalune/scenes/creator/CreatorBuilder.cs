/*
 * Assembles the level creator under one root object. The camera comes first because the input, the
 * viewport, the backdrop and the screen all take it. The controller is then given its containers
 * and templates, and the cursor its two outlines. CreatorScreen gets the controller last, once
 * these are in place.
 */
using Varnel.Tessalune.MapCreator;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Stage;

/// <summary>The level creator: its grid under a camera of its own, and its screen.</summary>
internal static class CreatorBuilder
{
    // Far away, so that the few depths of the grid show no parallax.
    private const float CameraDistance = 60;

    public static void Build(SceneParts scene)
    {
        var root = new SceneObject("Creator").OnLayer(Layers.Creator);
        var camera = Cameras.BuildCreator(root, CameraDistance);
        root.With(out CreatorController creator)
            .With<CreatorProgressiveLevel>()
            .With<CreatorInput>(input =>
            {
                input.m_EventCamera = camera;
                input.m_CarrySortingLift = GridOrders.CarryLift;
            })
            .With<CreatorViewport>(view =>
            {
                view.m_Camera = camera;
                // Takes the inset from the screen's own column share, so that the view and the
                // column stay in step.
                view.m_LandscapeInset = CreatorScreen.ColumnShare;
            });

        // Stands two units beyond the camera distance, and the negative margin carries the picture
        // past the canvas's edges.
        Cameras.FittedCanvas("Backdrop", root, camera, CameraDistance + 2)
            .Fill("Night", margin: -20).Image(CreatorWidgets.Art("night"), order: GridOrders.Backdrop);

        // Takes the drag and the wheel beside the grid.
        root.Child("Surround").At(0, 0, 1).With<BoxCollider>(collider => collider.Size = new Vector2(400));

        creator.m_SlotsContainer = root.Child("Slots").Transform;
        // Depths run from the hints at -0.2 through the slots at 0 to the surround at 1, which
        // keeps the surround's collider out of the plane of the grid.
        creator.m_HintsContainer = root.Child("Hints").At(0, 0, -0.2f).Transform;
        creator.m_SlotTemplate = GridTemplates.Slot();
        creator.m_HintsContainerTemplate = GridTemplates.HintsContainer();
        creator.m_HintTemplate = GridTemplates.Hint();
        root.Child("Cursor").With<CreatorCursor>(cursor =>
        {
            // One cursor holds both outlines, each with its own sorting order, since slots and
            // hints are outlined with different pictures.
            cursor.m_SlotOutline = Outline(cursor.SceneObject, "cursor", GridOrders.Cursor);
            cursor.m_HintOutline = Outline(cursor.SceneObject, "tag-cursor", GridOrders.TagCursor);
        });

        CreatorScreen.Build(scene, creator, camera);
    }

    /// <summary>
    /// The picture's name also becomes the child's name.
    /// </summary>
    private static SpriteRenderer Outline(SceneObject parent, string picture, int order) =>
        parent.Child(picture).Sprite(CreatorWidgets.Art(picture), order, Palette.Cream).Require<SpriteRenderer>();
}
