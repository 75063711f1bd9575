namespace Varnel.Engine;

/// <summary>Draws a mesh with its material's picture, or in its vertex colours alone.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    internal override Texture? Texture => Mesh is null ? null : Picture.Texture;

    private protected override Bounds LocalBounds => Mesh?.Bounds ?? default;

    private Sprite Picture => Material.Picture ?? Sprite.White;

    private protected override void AddGeometry(DrawList list) => list.AddMesh(Mesh!, Picture.Uv);
}
