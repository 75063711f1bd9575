/*
 * Checks the key-value store behind VarnelPrefs down to the bytes of its file: one "key;value"
 * line per pair, split by line feeds. NewStore points the static directoryPath at a folder of a
 * fresh HeadlessHost, and Dispose clears that path again, so a test has to open its store before
 * it touches VarnelPrefs. The tests then save, load or delete, and compare the file and the host's
 * warnings.
 */
using Varnel.Tessalune.Level;

namespace Varnel.Tessalune.Tests.Foundation;

public sealed class VarnelPrefsTests : IDisposable
{
    // The store's folder belongs to the thread, which later tests may run on.
    public void Dispose() => VarnelPrefs.directoryPath = null!;

    [Fact]
    public void PairsAreStoredAsLinesAndConvertedBack()
    {
        using var host = NewStore();
        // Reading from a store that has no file gives the fallback and leaves the disk alone: not
        // even the folder is made.
        Assert.Equal("none", VarnelPrefs.ReadString("1", "none"));
        Assert.False(Directory.Exists(VarnelPrefs.directoryPath));

        VarnelPrefs.Save(1, 7);
        VarnelPrefs.Save("name", "żółw");
        // Saving key 1 again replaces its value in place, so its line stays ahead of the one for
        // name.
        VarnelPrefs.Save(1, 2.5);

        Assert.Equal("1;2.5\nname;żółw"u8.ToArray(), File.ReadAllBytes(VarnelPrefs.FilePath));
        // The text under name is no int, so the fallback -1 comes back.
        Assert.Equal((2.5f, -1, true), (VarnelPrefs.Load(1, 0f), VarnelPrefs.Load("name", -1), VarnelPrefs.Load("absent", true)));
        Assert.Single(host.Warnings);
    }

    [Theory]
    [InlineData("key", "a;b")]
    [InlineData("key", "a\nadmin")]
    [InlineData("k;y", "a")]
    [InlineData("k\ny", "a")]
    public void APairThatWouldBreakTheFormatIsRefused(string key, string value)
    {
        using var host = NewStore();
        VarnelPrefs.Save("key", "kept");

        // In the first two cases the key is already stored, and a refused value must not cost the
        // pair its old one.
        VarnelPrefs.Save(key, value);

        Assert.Equal("key;kept", File.ReadAllText(VarnelPrefs.FilePath));
        Assert.Single(host.Warnings);
    }

    [Fact]
    public void ShortBrokenAndRepeatedLinesAreDropped()
    {
        using var host = NewStore();
        VarnelPrefs.CheckFileExisting();
        // As some editors save a file: after a byte order mark, which is no part of the first key.
        File.WriteAllText(VarnelPrefs.FilePath, "\uFEFFfirst;0\na;\nb;1\r\nc;1;2\nb;2\ngone;1\n");

        // A change rewrites the file, which makes the clean-up visible: "a;" goes silently,
        // "c;1;2" goes with a warning, and the first b wins over the second. Lines end at the line
        // feed alone, so the carriage return stays part of b's value.
        VarnelPrefs.DeleteKey("gone");

        Assert.Equal("first;0\nb;1\r"u8.ToArray(), File.ReadAllBytes(VarnelPrefs.FilePath));
        Assert.Equal(["Something went wrong! : c;1;2"], host.Warnings);
    }

    [Fact]
    public void WhatAnInterruptedSaveLeftGoesBeforeTheNextChange()
    {
        using var host = NewStore();
        VarnelPrefs.Save("key", "kept");
        File.WriteAllText(VarnelPrefs.FilePath + ".tmp", "key;cut sh");

        // Loading is enough to remove the leftover, and nothing of its cut text reaches the value.
        Assert.Equal("kept", VarnelPrefs.Load("key", ""));

        Assert.Equal([VarnelPrefs.FilePath], Directory.GetFileSystemEntries(VarnelPrefs.directoryPath));
    }

    [Fact]
    public void AFileThatIsNotUtf8IsKeptAsItIsAndTheStoreStartsAfresh()
    {
        using var host = NewStore();
        VarnelPrefs.CheckFileExisting();
        // 0xE9 opens a three-byte sequence in UTF-8, so at the end of the file it cannot be
        // decoded.
        byte[] latin1 = [.. "name;caf"u8, 0xE9];
        File.WriteAllBytes(VarnelPrefs.FilePath, latin1);

        VarnelPrefs.Save("key", "new");

        Assert.Equal(latin1, File.ReadAllBytes(VarnelPrefs.FilePath + ".damaged"));
        Assert.Equal("key;new", File.ReadAllText(VarnelPrefs.FilePath));
    }

    private static HeadlessHost NewStore()
    {
        var host = new HeadlessHost();
        VarnelPrefs.directoryPath = Path.Combine(host.DataFolder, "Saves");
        return host;
    }
}
