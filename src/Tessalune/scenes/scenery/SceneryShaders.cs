/*
 * Declares each backdrop shader once, with the inputs that are set by name, so a renamed input
 * must change here, in its shader program and wherever it is set. Brush fills in Paper's wash and
 * motion, ParticleAreas the wander and tumble of Particle, and BlurBuilder chains the three blur
 * shaders.
 */
namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>The backdrop's shaders; their programs are in shaders/Scenery.</summary>
internal static class SceneryShaders
{
    /// <summary>
    /// Takes no inputs, as its colours come with the mesh's vertices.
    /// </summary>
    public static readonly Shader Air = new("Scenery/Air", GameShaders.Files) { IsOpaque = true };

    /// <summary>Ridges, props and lights alike, so that a whole biome is one draw call.</summary>
    public static readonly Shader Paper = new(
        "Scenery/Paper",
        GameShaders.Files,
        ShaderInput.Vector("_Wash"),
        ShaderInput.Vector("_Motion"),
        ShaderInput.Number("_Pace"),
        ShaderInput.Number("_Phase"),
        ShaderInput.Opacity("_Alpha"),
        ShaderInput.Opacity("_AlphaMultiplier"));

    public static readonly Shader Falls =
        new("Scenery/Falls", GameShaders.Files, ShaderInput.Vector("_BackgroundOffset"), ShaderInput.Number("_ProgressAnim"));

    public static readonly Shader Ripples = new(
        "Scenery/Ripples", GameShaders.Files, ShaderInput.Vector("_TexelSizeAndMoveSpeed"), ShaderInput.Vector("_WrappedTexCoords"));

    public static readonly Shader Moon = new("Scenery/Moon", GameShaders.Files, ShaderInput.Number("_ProgressAnim"));

    public static readonly Shader Particle = new(
        "Scenery/Particle",
        GameShaders.Files,
        ShaderInput.Color("_Color"),
        ShaderInput.Vector("_WorldBaseline"),
        ShaderInput.Number("_ScaleInScreen", 1),
        ShaderInput.Opacity("_Alpha"),
        ShaderInput.Number("_Wander"),
        ShaderInput.Number("_Tumble"));

    /// <summary>
    /// Serves both directions: BlurBuilder runs it along X, then along Y on that result, which
    /// blurs an area without sampling a whole square for each pixel.
    /// </summary>
    public static readonly Shader BlurPass =
        new("Scenery/BlurPass", GameShaders.Files, ShaderInput.Vector("_Step")) { IsOpaque = true };

    public static readonly Shader BlurTone = new("Scenery/BlurTone", GameShaders.Files) { IsOpaque = true };

    /// <summary>
    /// Not opaque, unlike the passes whose result it shows.
    /// </summary>
    public static readonly Shader Blur = new("Scenery/Blur", GameShaders.Files);
}
