using Varnel.Tessalune.Stage.Check;

namespace Varnel.Tessalune.Level.Biomes;

// The scene's two paths, and which of them is the current one.
public sealed partial class PathController
{
    internal SceneObject m_PortraitPathContent = null!;
    internal SceneObject m_PortraitPathPointsContent = null!;
    internal SceneObject m_PortraitChooseLevelsContent = null!;
    // Found by their objects' names when the controller wakes.
    [NotWired]
    internal ChooseLevelButton m_PortraitTutorialButton = null!;
    internal CreditsButton m_PortraitCreditsButton = null!;
    internal Transform m_LowestHelperLinePortrait = null!;
    internal Transform m_HighestHelperLinePortrait = null!;

    internal SceneObject m_LandscapePathContent = null!;
    internal SceneObject m_LandscapePathPointsContent = null!;
    internal SceneObject m_LandscapeChooseLevelsContent = null!;
    [NotWired]
    internal ChooseLevelButton m_LandscapeTutorialButton = null!;
    internal CreditsButton m_LandscapeCreditsButton = null!;
    internal Transform m_LowestHelperLineLandscape = null!;
    internal Transform m_HighestHelperLineLandscape = null!;

    internal SceneObject m_TotemButtonsContent = null!;

    // Which path the lists hold; null before the set-up.
    private bool? m_IsPortraitListed;

    public bool IsPortrait => WorldMap.IsPortrait;

    /// <summary>Holds the main levels' buttons in the order of their ids.</summary>
    public Transform ChooseLevelsContent => Current(m_PortraitChooseLevelsContent, m_LandscapeChooseLevelsContent).Transform;
    public SceneObject CurrentPathPointsContent => Current(m_PortraitPathPointsContent, m_LandscapePathPointsContent);
    public ChooseLevelButton CurrentTutorialButton => Current(m_PortraitTutorialButton, m_LandscapeTutorialButton);
    public CreditsButton CurrentCreditsButton => Current(m_PortraitCreditsButton, m_LandscapeCreditsButton);
    public AdditionalLevelsContainers AdditionalContainers => field ??= Require<AdditionalLevelsContainers>();

    // Placed whenever they are asked for, so that they fit every shape the screen takes.
    public Transform LowestHelperLine => Place(
        Current(m_LowestHelperLinePortrait, m_LowestHelperLineLandscape), WorldMap.Scroll.LowestContentPositionInWorld());

    public Transform HighestHelperLine => Place(
        Current(m_HighestHelperLinePortrait, m_HighestHelperLineLandscape), WorldMap.Scroll.HighestContentPositionInWorld());

    private static Transform Place(Transform line, float worldHeight)
    {
        line.Position = line.Position with { Y = worldHeight };
        return line;
    }

    // The screen turns a few frames before it says so; until then the path in the lists is still the one in view.
    private T Current<T>(T portrait, T landscape) => (m_IsPortraitListed ?? IsPortrait) ? portrait : landscape;
}
