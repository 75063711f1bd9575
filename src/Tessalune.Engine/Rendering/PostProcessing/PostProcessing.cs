namespace Varnel.Engine;

/// <summary>Lays a profile's effects over the picture of the camera on its object, before the next camera draws.</summary>
public sealed class PostProcessing : Component
{
    public PostProcessingProfile? Profile { get; set; }

    internal void Draw(DrawList list, Camera camera)
    {
        if (!IsRunning || Profile is null)
        {
            return;
        }

        // Takes the square of one unit around the origin to the camera's whole view.
        var view = Matrix4x4.CreateScale(new Vector3(camera.ViewSizeAt(1), 1)) * Matrix4x4.CreateTranslation(Vector3.UnitZ);
        Matrix4x4.Invert(camera.View, out var toWorld);
        foreach (var effect in Profile.Effects)
        {
            list.BeginShape(Shader.Default, Sprite.White.Texture, null, view * toWorld, Color.White, default);
            list.AddMesh(effect.Overlay, Sprite.White.Uv);
        }
    }
}
