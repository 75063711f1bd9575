/*
 * Feeds VideoDriver.Order sets of environment variables through a lookup function, so no real
 * variable is changed, and compares the driver order it returns.
 */
namespace Varnel.Desktop.Tests;

public sealed class VideoDriverTests
{
    [Theory]
    [InlineData("", "", "", null)]
    [InlineData(":0", "", "", "x11,wayland")]
    [InlineData(":0", "wayland-0", "", null)]
    [InlineData("", "wayland-0", "", null)]
    [InlineData(":0", "", "wayland", null)]
    [InlineData(":0", "wayland-0", "x11", null)]
    public void XComesFirstOnAnXDisplayWhereNoWaylandSessionIsNamedAndThePlayersChoiceStands(
        string display, string wayland, string choice, string? order)
    {
        var environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = wayland,
            ["SDL_VIDEO_DRIVER"] = choice,
        };
        // Off Linux each row must give null, so the x11 row keeps its expected order only there.
        Assert.Equal(OperatingSystem.IsLinux() ? order : null, VideoDriver.Order(name => environment.GetValueOrDefault(name)));
    }
}
