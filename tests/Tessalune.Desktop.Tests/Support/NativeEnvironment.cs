using static SDL.SDL3;

namespace Varnel.Desktop.Tests;

/// <summary>
/// Sets a variable where SDL and the C library read it, and in .NET's own copy, as a process that started with it has
/// it, until disposed; then it is as it was, so no later test in the process meets a folder or a display that is gone.
/// </summary>
internal sealed class NativeEnvironment : IDisposable
{
    private readonly List<(string Name, string? Native, string? Managed)> m_Earlier = [];

    public NativeEnvironment Set(string name, string value) => Change(name, value);

    public NativeEnvironment Unset(string name) => Change(name, null);

    public void Dispose()
    {
        foreach (var (name, native, managed) in Enumerable.Reverse(m_Earlier))
        {
            _ = native is null ? SDL_unsetenv_unsafe(name) : SDL_setenv_unsafe(name, native, 1);
            Environment.SetEnvironmentVariable(name, managed);
        }
    }

    private NativeEnvironment Change(string name, string? value)
    {
        m_Earlier.Add((name, SDL_getenv_unsafe(name), Environment.GetEnvironmentVariable(name)));
        _ = value is null ? SDL_unsetenv_unsafe(name) : SDL_setenv_unsafe(name, value, 1);
        Environment.SetEnvironmentVariable(name, value);
        return this;
    }
}
