namespace Varnel.Tessalune.Stage;

internal static class CoreBuilder
{
    public static void Build(SceneParts scene)
    {
    }
}
