namespace Varnel.Engine;

/// <summary>A value that a shader reads per renderer: one float, or four.</summary>
public sealed record ShaderInput(string Name, int Width, Vector4 Default, bool HidesAtZero = false)
{
    public static ShaderInput Number(string name, float fallback = 0) => new(name, 1, new Vector4(fallback));

    /// <summary>A number that starts at 1; while it is 0 the renderer is not drawn at all.</summary>
    public static ShaderInput Opacity(string name) => new(name, 1, Vector4.One, HidesAtZero: true);

    public static ShaderInput Vector(string name, Vector4 fallback = default) => new(name, 4, fallback);

    /// <summary>A colour with straight alpha, white unless set.</summary>
    public static ShaderInput Color(string name) => new(name, 4, Vector4.One);
}

/// <summary>Names a program and lays its inputs out in the twelve floats that travel with every vertex.</summary>
public sealed class Shader
{
    /// <summary>A program whose files come with the game, named after the shader.</summary>
    public Shader(string name, ShaderFiles files, params ShaderInput[] inputs)
        : this(name, inputs) => Files = files;

    /// <summary>A program that the host brings itself.</summary>
    public Shader(string name, params ShaderInput[] inputs)
    {
        Name = name;
        var slots = new List<(ShaderInput, int)>();
        var offset = 0;

        // The vectors go first, so that none straddles two attributes.
        foreach (var input in inputs.OrderByDescending(input => input.Width))
        {
            slots.Add((input, offset));
            offset += input.Width;
        }

        ArgumentOutOfRangeException.ThrowIfGreaterThan(offset, ShaderValues.Length, nameof(inputs));
        Slots = [.. slots];
    }

    /// <summary>The texture times the renderer's colour.</summary>
    public static Shader Default { get; } = new("Sprites/Default");

    /// <summary>Letters from a distance field, in the renderer's colour.</summary>
    public static Shader Text { get; } = new("Text");

    public string Name { get; }

    /// <summary>Null for the host's own programs.</summary>
    public ShaderFiles? Files { get; }

    /// <summary>Each input with the index of its first float in <see cref="ShaderValues"/>.</summary>
    public (ShaderInput Input, int Offset)[] Slots { get; }

    /// <summary>The shader covers what lies behind it, so the host may skip blending.</summary>
    public bool IsOpaque { get; init; }
}
