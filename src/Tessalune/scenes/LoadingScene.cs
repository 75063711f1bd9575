/*
 * Mounts the loading archive before anything else, because the logo and the dots are sprites read
 * from it. If mounting fails with invalid data or a file error, the failure goes to the loading
 * controller and Build returns before creating any object. Otherwise it sets up a camera, a canvas
 * tied to it, and the controller, which is handed the images.
 */
using Varnel.Tessalune.UI;

namespace Varnel.Tessalune.Stage;

/// <summary>The logo over a row of dots, drawn from a small archive of their own.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";
    public const string Logo = "loading/logo";

    private const string Archive = "loading";
    private const int DotCount = 8;
    private const float DotSpacing = 28;

    public static void Build()
    {
        try
        {
            Assets.MountNow(Archive);
        }
        catch (Exception error) when (error is InvalidDataException || error.IsFileError())
        {
            LoadingSceneController.FailOn(Archive, error);
            return;
        }

        new SceneObject("Camera").With<Camera>(out var camera, camera => camera.BackgroundColor = Palette.Night);
        camera.SceneObject.With<ShaderWarmUp>();
        var canvas = new SceneObject("Canvas", hasRectangle: true)
            .With<Canvas>(canvas => (canvas.WorldCamera, canvas.PlaneDistance) = (camera, 10));

        canvas.With<LoadingSceneController>(controller =>
        {
            controller.LogoImageToControl = canvas.Child("Logo", 300, 300).At(0, 36).Image(Assets.Sprite(Logo));
            for (var i = 0; i < DotCount; i++)
            {
                // Centres the row on x = 0: of eight dots, the first lies at -3.5 * 28 = -98 and
                // the last at 98.
                var x = (i - ((DotCount - 1) / 2f)) * DotSpacing;
                controller.Dots.Add(canvas.Child("Dot", 18, 18).At(x, -150).Image(Assets.Sprite("loading/dot")));
            }
        });
    }
}
