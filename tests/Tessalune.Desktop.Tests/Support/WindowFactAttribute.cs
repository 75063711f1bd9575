namespace Varnel.Desktop.Tests;

/// <summary>A test that needs a virtual display. It is skipped where there is none, except in CI, where it then fails.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = SkipReason;

    /// <summary>Whether the test needs a file of another user's, which only the superuser can make; it is skipped elsewhere.</summary>
    public bool NeedsAnotherUser
    {
        get => Skip == AnotherUserReason;
        set => Skip ??= value && !InstalledGame.IsSuperuser ? AnotherUserReason : null;
    }

    internal static string AnotherUserReason => "Only the superuser can give a file to another user.";

    /// <summary>Why a window test can't run here; null where it can.</summary>
    internal static string? SkipReason =>
        Environment.GetEnvironmentVariable("CI") != "true" && !(IsInstalled("Xvfb") && IsInstalled("xdotool"))
            ? "Window tests need Xvfb and xdotool."
            : null;

    private static bool IsInstalled(string program) => OperatingSystem.IsLinux()
        && (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}

/// <summary>A table of window tests, skipped as <see cref="WindowFactAttribute"/> is.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.SkipReason;

    /// <summary>As for <see cref="WindowFactAttribute.NeedsAnotherUser"/>.</summary>
    public bool NeedsAnotherUser
    {
        get => Skip == WindowFactAttribute.AnotherUserReason;
        set => Skip ??= value && !InstalledGame.IsSuperuser ? WindowFactAttribute.AnotherUserReason : null;
    }
}

/// <summary>A test without a window that needs a file of another user's; it is skipped where the tests can't make one.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AnotherUsersFileFactAttribute : FactAttribute
{
    public AnotherUsersFileFactAttribute() => Skip = InstalledGame.IsSuperuser ? null : WindowFactAttribute.AnotherUserReason;
}
