namespace Varnel.Tessalune.Stage;

internal static class PathBuilder
{
    public static void Build(SceneParts scene)
    {
    }
}
