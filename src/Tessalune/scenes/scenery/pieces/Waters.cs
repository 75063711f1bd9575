using Varnel.Tessalune.Effects;

namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>Falling and rippling water.</summary>
internal static class Waters
{
    /// <summary>One unit wide, from the object down. Its colour's alpha is what is left of it at the foot.</summary>
    public static SceneObject Falls(SceneObject figure, Brush brush, Color color, float length)
    {
        var sheet = Meshes.Grid(1, 2, share => new MeshVertex(
            new Vector3((share.X - 0.5f) * (1 + (0.12f * share.Y)), -share.Y * length, 0),
            share,
            share.Y < 1 ? color.WithAlpha(1) : color));

        // The pattern is as fine on a thin fall as on a wide one.
        var size = Vector2.Abs(figure.Transform.WorldScale.AsVector2()) * new Vector2(1, length);
        return figure.Mesh(sheet, brush.Order, material: new Material(SceneryShaders.Falls))
            .With<TiledAnimation>(flow => flow.m_SpeedMultiplier = 0.22f)
            .With<FieldZSetter>(pattern => pattern.BackgroundSize = size);
    }

    /// <summary>A band of glints across the map, one unit high, that slides along.</summary>
    public static SceneObject Ripples(SceneObject figure, Brush brush, Color color)
    {
        var tile = SceneryArt.Sprite("land/ripples");
        var width = 2 * SceneryBuilder.Reach / figure.Transform.LocalScale.X;
        var repeats = new Vector2(width * tile.Frame.Height / tile.Frame.Width, 1);
        var band = Meshes.Grid(1, 1, share =>
            new MeshVertex(new Vector3((share - new Vector2(0.5f)) * new Vector2(width, 1), 0), share * repeats, color));
        return figure.Mesh(band, brush.Order, material: new Material(SceneryShaders.Ripples, tile))
            .With<WrappedTextureController>(scroll =>
                (scroll.MoveSpeed, scroll.StartUV, scroll.EndUV) = (new Vector2(0.5f, 0), tile.Uv.Min, tile.Uv.Max));
    }
}
