namespace Varnel.Tessalune.Level.Biomes;

/// <summary>The stored result of a scan of the path.</summary>
public sealed class ScanPointData
{
    /// <summary>For each level button in path order, the parameter at which the curve passes it.</summary>
    public List<float> PointsProgress { get; set; } = [];
}
