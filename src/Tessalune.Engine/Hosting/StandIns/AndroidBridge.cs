namespace Varnel.Engine;

/// <summary>What a desktop makes of the game's calls to a phone's system.</summary>
public static class AndroidBridge
{
    /// <summary>A window has no rotation animation, so the constant's name has nothing to act on.</summary>
    public static void SetWindowRotationAnimation(string constantName) => ArgumentException.ThrowIfNullOrEmpty(constantName);

    public static void CallStatic(string className, string method, int argument)
    {
        if (className == "java.lang.System" && method == "exit")
        {
            Application.Quit(argument);
        }
    }
}
