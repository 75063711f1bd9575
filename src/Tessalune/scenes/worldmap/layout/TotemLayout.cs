namespace Varnel.Tessalune.Stage;

/// <summary>Where a totem stands and where its levels fly to, as x and y in the map's space.</summary>
internal sealed record TotemLayout(float[] Base, float[][] Levels);
