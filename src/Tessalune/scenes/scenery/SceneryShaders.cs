namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>The backdrop's shaders; their programs are in Shaders/Scenery.</summary>
internal static class SceneryShaders
{
    public static readonly Shader Air = new("Scenery/Air") { IsOpaque = true };

    /// <summary>Ridges, props and lights alike, so that a whole biome is one draw call.</summary>
    public static readonly Shader Paper = new(
        "Scenery/Paper",
        ShaderInput.Vector("_Wash"),
        ShaderInput.Vector("_Motion"),
        ShaderInput.Number("_Pace"),
        ShaderInput.Number("_Phase"),
        ShaderInput.Opacity("_Alpha"),
        ShaderInput.Opacity("_AlphaMultiplier"));

    public static readonly Shader Falls =
        new("Scenery/Falls", ShaderInput.Vector("_BackgroundOffset"), ShaderInput.Number("_ProgressAnim"));

    public static readonly Shader Ripples =
        new("Scenery/Ripples", ShaderInput.Vector("_TexelSizeAndMoveSpeed"), ShaderInput.Vector("_WrappedTexCoords"));

    public static readonly Shader Moon = new("Scenery/Moon", ShaderInput.Number("_ProgressAnim"));

    public static readonly Shader Particle = new(
        "Scenery/Particle",
        ShaderInput.Color("_Color"),
        ShaderInput.Vector("_WorldBaseline"),
        ShaderInput.Number("_ScaleInScreen", 1),
        ShaderInput.Opacity("_Alpha"),
        ShaderInput.Number("_Wander"),
        ShaderInput.Number("_Tumble"));

    public static readonly Shader BlurPass = new("Scenery/BlurPass", ShaderInput.Vector("_Step")) { IsOpaque = true };

    public static readonly Shader BlurTone = new("Scenery/BlurTone") { IsOpaque = true };

    public static readonly Shader Blur = new("Scenery/Blur");
}
