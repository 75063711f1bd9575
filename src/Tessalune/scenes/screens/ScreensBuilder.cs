namespace Varnel.Tessalune.Stage;

internal static class ScreensBuilder
{
    public static void Build(SceneParts scene)
    {
    }
}
