namespace Varnel.Tessalune.Stage;

internal static class HudBuilder
{
    public static void Build(SceneParts scene)
    {
    }
}
