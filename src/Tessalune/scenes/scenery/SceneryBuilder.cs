namespace Varnel.Tessalune.Stage.Scenery;

internal static class SceneryBuilder
{
    public static void Build(SceneParts scene)
    {
    }
}
