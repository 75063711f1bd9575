using Mono.Unix.Native;

namespace Varnel.Desktop.Tests;

public sealed class DataFolderPlaceTests
{
    /// <summary>A relative HOME names no folder of the player's: the home is the one of their account, wherever the game starts.</summary>
    [Theory]
    [InlineData("relhome")]
    [InlineData(".")]
    [InlineData("")]
    public void ARelativeHomeCountsAsUnset(string home)
    {
        using var environment = new NativeEnvironment().Unset("XDG_DATA_HOME").Set("HOME", home);
        var account = Syscall.getpwuid(Syscall.geteuid())!.pw_dir!;

        Assert.Equal((Path.Combine(account, ".local", "share", "Varnel", "Tessalune"), null), (DataFolderPlace.Of("Varnel", "Tessalune", out var missing), missing));
    }
}
