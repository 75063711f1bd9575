namespace Varnel.Engine;

/// <summary>A shader with the values that all its users share.</summary>
/// <param name="picture">What a mesh's texture coordinates run across; sprites bring their own.</param>
public sealed class Material(Shader shader, Sprite? picture = null)
{
    internal static Material Default { get; } = new(Shader.Default);
    internal static Material Text { get; } = new(Shader.Text);

    public Shader Shader { get; } = shader;
    public Sprite? Picture { get; } = picture;
    public Texture? MainTexture => Picture?.Texture;

    /// <summary>Used wherever a renderer's own block has no value.</summary>
    public PropertyBlock Properties { get; } = new();

    /// <summary>Gathers the shader's inputs; false when they make the draw invisible.</summary>
    internal bool Resolve(PropertyBlock? own, int instance, out ShaderValues values)
    {
        values = default;
        Span<float> floats = values;
        foreach (var (input, offset) in Shader.Slots)
        {
            var value = own?.Find(input.Name, instance) ?? Properties.Find(input.Name, instance) ?? input.Default;
            if (input.HidesAtZero && value.X <= 0)
            {
                return false;
            }

            if (input.Width == 1)
            {
                floats[offset] = value.X;
            }
            else
            {
                value.CopyTo(floats[offset..]);
            }
        }

        return true;
    }
}
