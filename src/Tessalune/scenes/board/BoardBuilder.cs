namespace Varnel.Tessalune.Stage;

internal static class BoardBuilder
{
    public static void Build(SceneParts scene)
    {
    }
}
