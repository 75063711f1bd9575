/*
 * Fills a capped log beyond its capacity and checks which lines remain in the current file and its
 * ".old" predecessor.
 */
namespace Varnel.Desktop.Tests;

public sealed class CappedLogTests : IDisposable
{
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("tessalune-log-");

    public void Dispose() => m_Folder.Delete(recursive: true);

    [Fact]
    public void KeepsTheNewestLinesWholeInTwoFilesOfBoundedSize()
    {
        var path = Path.Combine(m_Folder.FullName, "log.txt");
        var log = new CappedLog(new DataFolder(m_Folder.FullName), "log.txt", Assert.Fail);
        string[] lines = [.. "abcdefg".Select(letter => new string(letter, CappedLog.Capacity / 2))];

        Array.ForEach(lines, log.Append);

        Assert.Equal(2, m_Folder.GetFiles().Length);
        // The older file is read first; together they must hold the last three of the seven lines,
        // uncut and in order.
        Assert.Equal(lines[^3..], File.ReadLines(path + ".old").Concat(File.ReadLines(path)));
    }
}
