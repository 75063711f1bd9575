namespace Varnel.Tessalune.Config;

/// <summary>The tuning of the level creator.</summary>
public sealed class CreatorSettings : Component
{
    public BiomeLookData Config { get; internal set; } = new();
}
