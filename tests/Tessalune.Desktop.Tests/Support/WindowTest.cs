namespace Varnel.Desktop.Tests;

/// <summary>Gives a test a copy of the real executable and a display to run it on.</summary>
public abstract class WindowTest : IDisposable
{
    private protected VirtualDisplay Display { get; } = new();
    private protected InstalledGame Installed { get; } = new();

    public void Dispose()
    {
        // The game's end may fail the test: the display goes all the same.
        using (Display)
        using (Installed)
        {
            CleanUp();
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Removes what the test made besides the game and the display, once the game has ended.</summary>
    private protected virtual void CleanUp()
    {
    }
}
