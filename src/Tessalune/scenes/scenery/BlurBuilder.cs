using Varnel.Tessalune.Effects;

namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>Leads the blur camera's picture through three small passes (across, down, tone) into the blur image.</summary>
internal static class BlurBuilder
{
    /// <summary>The passes share a layer, and stand too far apart to see each other.</summary>
    private const float Apart = 10;

    public static void Build(SceneParts scene)
    {
        var root = scene.Map.SceneObject.Child("BlurPasses").OnLayer(Layers.BlurPasses);
        var across = Pass(root, scene.BlurCamera, SceneryShaders.BlurPass, Vector2.UnitX);
        var down = Pass(root, across, SceneryShaders.BlurPass, Vector2.UnitY);
        var toned = Pass(root, down, SceneryShaders.BlurTone);
        Show(scene.BlurImage, toned, SceneryShaders.Blur).With<ImageEnabler>();
    }

    private static Camera Pass(SceneObject root, Camera source, Shader shader, Vector2 direction = default)
    {
        var camera = Cameras.BuildBlurPass(root);
        var image = Cameras.FittedCanvas("Canvas", camera.SceneObject, camera, 1).Fill("Picture").Image(null).Require<Image>();
        Show(image, source, shader);
        camera.SceneObject.At(Apart * root.Transform.Children.Count, 0)
            .With<BlurPass>(pass => (pass.m_Source, pass.m_Image, pass.m_Direction) = (source, image, direction));
        return camera;
    }

    private static SceneObject Show(Image image, Camera source, Shader shader)
    {
        image.Material = new Material(shader);

        // After the passes, which may replace their textures in the same frame.
        return image.SceneObject.With<CameraPicture>(picture => (picture.m_Source, picture.StepOrder) = (source, 1));
    }
}
