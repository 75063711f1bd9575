namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>The scenery atlases' pictures with their motions and materials, for the time that one scene is built.</summary>
internal sealed class SceneryArt
{
    private static readonly Motion s_Still = new();

    private readonly Dictionary<string, Motion> m_Motions = SceneryFiles.ReadMotions();
    private readonly Dictionary<string, Material> m_Materials = [];

    public static Sprite Sprite(string art) => Assets.Sprite($"scenery-{art}");

    public Motion MotionOf(string art) => m_Motions.GetValueOrDefault(art, s_Still);

    public Material MaterialOf(string art) =>
        m_Materials.TryGetValue(art, out var known) ? known : m_Materials[art] = new Material(SceneryShaders.Paper, Sprite(art));
}
