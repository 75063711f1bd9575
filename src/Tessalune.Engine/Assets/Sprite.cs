namespace Varnel.Engine;

/// <summary>One picture of an atlas. Rectangles are in world units around the pivot, y up.</summary>
/// <param name="Uv">Where <paramref name="Bounds"/> lies in the texture.</param>
/// <param name="Bounds">The part of the frame that is left after trimming its transparent margin.</param>
/// <param name="Frame">The whole picture as it was drawn.</param>
/// <param name="Border">The width of the edge that keeps its size when an image stretches the picture; 0 for none.</param>
public sealed record Sprite(string Name, Texture Texture, Rect Uv, Rect Bounds, Rect Frame, float Border = 0)
{
    /// <summary>A white square of one unit.</summary>
    public static Sprite White { get; } = Of(ImageTexture.White);

    /// <summary>A whole texture as a sprite one unit square.</summary>
    public static Sprite Of(Texture texture)
    {
        var square = new Rect(-0.5f, -0.5f, 1, 1);
        return new Sprite("", texture, Rect.Unit, square, square);
    }
}
