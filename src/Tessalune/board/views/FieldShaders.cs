using Varnel.Tessalune.Config;

namespace Varnel.Tessalune.View;

/// <summary>The shaders of tiles, hints and buttons, and the names of the values that decorators write for them.</summary>
public static class FieldShaders
{
    public const string Alpha = "_Alpha";
    public const string Tint = "_Color";
    public const string Brightness = "_Brightness";
    public const string AnimationProgress = "_AnimationProgress";
    public const string UncertainTexture1 = "_UncertainTexture1";
    public const string UncertainTexture2 = "_UncertainTexture2";

    /// <summary>The picture times the renderer's colour, the tint and the brightness.</summary>
    public static Material Overlay { get; } = Tinted("Sprites/Field/Overlay");

    /// <summary>Like <see cref="Overlay"/>, but light grey is the colour itself, with gloss above it and shade below.</summary>
    public static Material Glaze { get; } = Tinted("Sprites/Field/Glaze");

    /// <summary>A band of light that crosses the picture as the progress rises.</summary>
    public static Material Blink { get; } = new(new Shader(
        "Sprites/Field/Blink",
        GameShaders.Files,
        ShaderInput.Number(AnimationProgress) with { HidesAtZero = true },
        ShaderInput.Opacity(Alpha)));

    /// <summary>Fills the two halves of the picture's outline with two other pictures.</summary>
    public static Material Pencil { get; } = new(new Shader(
        "Sprites/Field/Pencil",
        GameShaders.Files,
        ShaderInput.Vector(UncertainTexture1),
        ShaderInput.Vector(UncertainTexture2),
        ShaderInput.Opacity(Alpha)));

    public static void SetTint(this Renderer renderer, ColorBrightness tint) => renderer.SetTint(tint.Color, tint.Brightness);

    public static void SetTint(this Renderer renderer, Color color, float brightness)
    {
        renderer.Properties.SetColor(Tint, color);
        renderer.Properties.SetFloat(Brightness, brightness);
    }

    private static Material Tinted(string name) => new(new Shader(
        name, GameShaders.Files, ShaderInput.Color(Tint), ShaderInput.Number(Brightness, 1), ShaderInput.Opacity(Alpha)));
}
