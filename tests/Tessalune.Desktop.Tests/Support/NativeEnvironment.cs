using static SDL.SDL3;

namespace Varnel.Desktop.Tests;

/// <summary>
/// Sets a variable where SDL and the C library read it, until disposed; then it is as it was, so no later test in the
/// process meets a folder or a display that is gone.
/// </summary>
internal sealed class NativeEnvironment : IDisposable
{
    private readonly List<(string Name, string? Value)> m_Earlier = [];

    public NativeEnvironment Set(string name, string value)
    {
        m_Earlier.Add((name, SDL_getenv_unsafe(name)));
        SDL_setenv_unsafe(name, value, 1);
        return this;
    }

    public void Dispose()
    {
        foreach (var (name, value) in Enumerable.Reverse(m_Earlier))
        {
            _ = value is null ? SDL_unsetenv_unsafe(name) : SDL_setenv_unsafe(name, value, 1);
        }
    }
}
