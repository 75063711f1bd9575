namespace Varnel.Tessalune.Level.Biomes;

/// <summary>The scene objects that make up the path of one screen orientation.</summary>
internal sealed class OrientedPath
{
    public required SceneObject PathContent { get; init; }

    /// <summary>Holds the main levels' buttons in the order of their ids.</summary>
    public required SceneObject ChooseLevelsContent { get; init; }
    public required SceneObject PathPointsContent { get; init; }
    public required ChooseLevelButton TutorialButton { get; init; }
    public required CreditsButton CreditsButton { get; init; }
    public required Transform LowestHelperLine { get; init; }
    public required Transform HighestHelperLine { get; init; }

    public bool IsInited { get; set; }
}
