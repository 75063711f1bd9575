/*
 * Keeps sources under "content" in a temporary root and has the archives built into the root
 * itself. Tests write or draw sources, call Build, and then read an archive with BytesOf or Open,
 * which need the built file on disk. Dispose deletes the root with everything in it.
 */
namespace Varnel.Content.Tests;

/// <summary>A throw-away content folder and the archives built from it.</summary>
internal sealed class ContentFolder : IDisposable
{
    private readonly string m_Root = Directory.CreateTempSubdirectory("tessalune-content-").FullName;

    public string PathOf(string source) => Path.GetFullPath(Path.Combine(m_Root, "content", source));

    public void Write(string source, string text)
    {
        // File.WriteAllText makes no folders, so the source's parents are made first.
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(source))!);
        File.WriteAllText(PathOf(source), text);
    }

    public void Draw(string sprite, string attributes, string shapes) =>
        Write($"art/{sprite}.svg", $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>{shapes}</svg>");

    public string[] Build() => ContentBuild.Run(PathOf(""), m_Root);

    public byte[] BytesOf(string archive) => File.ReadAllBytes(Path.Combine(m_Root, archive + ArchiveFormat.Extension));

    public ContentArchive Open(string archive) => ContentArchive.Open(archive, BytesOf(archive));

    public void Dispose() => Directory.Delete(m_Root, recursive: true);
}
