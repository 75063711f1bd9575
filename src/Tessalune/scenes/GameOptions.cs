using Varnel.Tessalune.Config;

namespace Varnel.Tessalune.Stage;

/// <summary>What a designer may set on the main scene. The player's build takes the defaults.</summary>
public sealed record GameOptions
{
    public bool DebugMode { get; init; }
    public bool UnlockAllLevels { get; init; }
    public ELanguageVersion Language { get; init; } = ELanguageVersion.English;

    /// <summary>The creator saves under the working directory instead of the data folder.</summary>
    public bool SavesLevelsLocally { get; init; }
}
