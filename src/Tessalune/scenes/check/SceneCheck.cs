namespace Varnel.Tessalune.Stage.Check;

/// <summary>
/// What the builders and the content promise each other, checked once the main scene is built and before it wakes: in
/// the tests, and at the start of a debug game. A player's start skips it.
/// </summary>
internal static class SceneCheck
{
    /// <summary>Empty when the scene is whole. The content is looked at only once every reference is set.</summary>
    public static List<string> Problems()
    {
        List<string> unset = [.. UnsetReferences.In(Scenes.FindComponents<Component>(includeInactive: true))];
        return unset.Count > 0 ? unset : [.. ContentCheck.Problems()];
    }

    /// <exception cref="InvalidOperationException">Names everything that is missing or does not match.</exception>
    public static void Verify()
    {
        var problems = Problems();
        if (problems.Count > 0)
        {
            throw new InvalidOperationException($"The main scene is not whole:\n{string.Join('\n', problems)}");
        }
    }
}
