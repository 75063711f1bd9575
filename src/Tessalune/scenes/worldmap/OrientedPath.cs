using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Stage;

/// <summary>The objects built for the path of one screen orientation.</summary>
internal sealed record OrientedPath(
    SceneObject PathContent,
    SceneObject PathPointsContent,
    SceneObject ChooseLevelsContent,
    ChooseLevelButton TutorialButton,
    CreditsButton CreditsButton,
    Transform LowestHelperLine,
    Transform HighestHelperLine);
