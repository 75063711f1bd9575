namespace Varnel.Tessalune.Config;

/// <summary>A tint together with the value for a shader's "_Brightness".</summary>
public sealed record ColorBrightness(Color Color = default, float Brightness = 1);
