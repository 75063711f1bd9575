namespace Varnel.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("tessalune-").FullName;

    private string FilePath => Path.Combine(m_Folder, "preferences.json");

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void ValuesSurviveARestart()
    {
        using (new HeadlessHost(dataFolder: m_Folder))
        {
            Preferences.SetString("text", "\"ž\"\n");
            Preferences.SetInt("number", 1);
            Preferences.SetInt("gone", 1);
            Preferences.DeleteKey("gone");
        }

        using var host = new HeadlessHost(dataFolder: m_Folder);
        Assert.Equal("\"ž\"\n", Preferences.GetString("text"));
        Assert.Equal((true, false), (Preferences.HasKey("number"), Preferences.HasKey("gone")));
    }

    [Fact]
    public void ARecordThatAnEditorSavedWithAByteOrderMarkIsRead()
    {
        File.WriteAllText(FilePath, "{\"a\":1}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        using var host = new HeadlessHost(dataFolder: m_Folder);

        Assert.Equal(1, Preferences.GetInt("a"));
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(m_Folder));
        Assert.Empty(host.Warnings);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\":\"b\",")]
    [InlineData("[1]")]
    [InlineData("{\"a\":\"b\",\"c\":1.5}")]
    [InlineData("{\"a\":\"\\ud800\"}")]
    [InlineData("{\"a\":\"sound\",\"a\":\"broken\"}")]
    public void ADamagedFileIsSetAsideBesideEarlierOnes(string text)
    {
        File.WriteAllText(FilePath + ".damaged", "earlier");
        File.WriteAllText(FilePath, text);
        using var host = new HeadlessHost(dataFolder: m_Folder);
        Assert.False(Preferences.HasKey("a"));

        Preferences.SetInt("fresh", 1);
        Preferences.Save();

        Assert.Equal(["{\"fresh\":1}", "earlier", text], Directory.GetFiles(m_Folder).Order().Select(File.ReadAllText));
        Assert.Single(host.Warnings);
    }

    /// <summary>Read otherwise, the bytes would be saved back as others: an editor's Latin-1 is kept as it was written.</summary>
    [Fact]
    public void AFileThatIsNotUtf8IsSetAsideByteForByte()
    {
        byte[] latin1 = [.. "{\"a\":1,\"name\":\"caf"u8, 0xE9, .. "\"}"u8];
        File.WriteAllBytes(FilePath, latin1);
        using var host = new HeadlessHost(dataFolder: m_Folder);
        Assert.False(Preferences.HasKey("a"));

        Preferences.SetInt("fresh", 1);
        Preferences.Save();

        Assert.Equal(latin1, File.ReadAllBytes(FilePath + ".damaged"));
        Assert.Equal("{\"fresh\":1}", File.ReadAllText(FilePath));
    }

    /// <summary>
    /// A record that the player keeps elsewhere, in a synced folder, and linked here: it is read and saved there, and the
    /// link stands. A damaged one is set aside beside itself, there, so that the next save still goes where the link leads.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1}", 1, new[] { "preferences.json" })]
    [InlineData("{\"a\":", null, new[] { "preferences.json", "preferences.json.damaged" })]
    public void ALinkedRecordIsReadAndSavedWhereItLeadsAndTheLinkStands(string text, int? read, string[] there)
    {
        var synced = Directory.CreateTempSubdirectory("tessalune-synced-").FullName;
        var record = Path.Combine(synced, "preferences.json");
        try
        {
            File.WriteAllText(record, text);
            File.CreateSymbolicLink(FilePath, record);
            using (new HeadlessHost(dataFolder: m_Folder))
            {
                Assert.Equal(read, Preferences.HasKey("a") ? Preferences.GetInt("a") : null);
                Preferences.SetInt("a", 2);
                Preferences.Save();
            }

            Assert.Equal(record, new FileInfo(FilePath).LinkTarget);
            Assert.Equal(["preferences.json"], Directory.GetFileSystemEntries(m_Folder).Select(Path.GetFileName));
            Assert.Equal("{\"a\":2}", File.ReadAllText(record));
            Assert.Equal(there, Directory.GetFileSystemEntries(synced).Select(Path.GetFileName).Order());
            Assert.Equal(read is null ? text : "{\"a\":2}", File.ReadAllText(Path.Combine(synced, there[^1])));
        }
        finally
        {
            Directory.Delete(synced, recursive: true);
        }
    }

    [Fact]
    public void WhatAnInterruptedSaveLeftIsRemovedAtTheStart()
    {
        File.WriteAllText(FilePath, "{\"a\":1}");
        File.WriteAllText(FilePath + ".tmp", "{\"a\":");
        using var host = new HeadlessHost(dataFolder: m_Folder);

        Assert.Equal([FilePath], Directory.GetFileSystemEntries(m_Folder));
        Assert.Equal(1, Preferences.GetInt("a"));
    }

    [Fact]
    public void AFailedSaveIsLoggedLeavesTheOldFileAndIsMadeUpForLater()
    {
        File.WriteAllText(FilePath, "{\"a\":1}");
        using var host = new HeadlessHost(dataFolder: m_Folder);
        Preferences.SetInt("a", 2);

        // Once the file has been read, the player keeps it on a drive that is then not mounted.
        var drive = m_Folder + ".drive";
        File.Move(FilePath, FilePath + ".kept");
        File.CreateSymbolicLink(FilePath, Path.Combine(drive, "p.json"));

        // The same failure again and again is said once.
        for (var save = 0; save < 50; save++)
        {
            Preferences.SetInt("a", 2 + (save % 2));
            Preferences.Save();
        }

        Assert.Equal(["preferences.json", "preferences.json.kept"], Directory.GetFileSystemEntries(m_Folder).Select(Path.GetFileName).Order());
        Assert.Single(host.Warnings);

        // Another file that reaches the disk says nothing of the progress, which still doesn't.
        Application.Data.Within("Levels").Save("a.json", "{}");
        Assert.Contains("which is not there", host.Runtime.SavesOff);

        Directory.CreateDirectory(drive);
        Preferences.SetInt("a", 2);
        Preferences.Save();
        Assert.Equal("{\"a\":2}", File.ReadAllText(Path.Combine(drive, "p.json")));
        Assert.Null(host.Runtime.SavesOff);
        Directory.Delete(drive, recursive: true);
    }

    /// <summary>
    /// A record is never one of the game's own files: a link at it that leads to one is set aside, and what it leads to,
    /// here at a save's temporary, is kept out of the saves' way, start after start.
    /// </summary>
    [Fact]
    public void ALinkFromTheRecordToTheGamesOwnTemporaryIsSetAsideAndWhatItLeadsToKept()
    {
        File.WriteAllText(FilePath + ".tmp", "{\"a\":1}");
        File.CreateSymbolicLink(FilePath, FilePath + ".tmp");
        for (var start = 0; start < 2; start++)
        {
            using var host = new HeadlessHost(dataFolder: m_Folder);
            Preferences.SetInt("a", 2 + start);
        }

        Assert.Equal("{\"a\":1}", File.ReadAllText(FilePath + ".tmp.damaged"));
        Assert.Equal(FilePath + ".tmp", new FileInfo(FilePath + ".damaged").LinkTarget);
        Assert.Equal("{\"a\":3}", File.ReadAllText(FilePath));
    }
}
