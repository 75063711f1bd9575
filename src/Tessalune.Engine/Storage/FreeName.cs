namespace Varnel.Engine;

/// <summary>Finds a name for a copy that is kept beside earlier ones, none of which may be overwritten.</summary>
public static class FreeName
{
    /// <summary>The first of "name", "name2", "name3" and so on that is not taken.</summary>
    public static string First(string name, Func<string, bool> isTaken)
    {
        var free = name;
        for (var copy = 2; isTaken(free); copy++)
        {
            free = name + copy;
        }

        return free;
    }
}
