namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Where one of the after-level panel's two buttons stands, from the middle of the view, and how large.</summary>
public sealed record IntermediateLevelOffset(Vector3 Offset = default, float ScaleMultiplier = 1);
