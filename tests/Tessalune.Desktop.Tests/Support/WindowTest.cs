namespace Varnel.Desktop.Tests;

/// <summary>Gives a test a copy of the real executable and a display to run it on.</summary>
public abstract class WindowTest : IDisposable
{
    private protected VirtualDisplay Display { get; } = new();
    private protected InstalledGame Installed { get; } = new();

    public void Dispose()
    {
        Installed.Dispose();
        Display.Dispose();
        GC.SuppressFinalize(this);
    }
}
