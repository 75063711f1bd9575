namespace Varnel.Tessalune.Tests;

/// <summary>A test with a game of its own, which ends with the test.</summary>
public abstract class HostTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
