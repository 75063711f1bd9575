/*
 * Runs the content build on small sources in a temporary ContentFolder and checks what comes out.
 * AddOneOfEach lays the shared set of sources; tests then build, open archives by name, and
 * compare assets, rebuilt archive names or raw bytes. The failure tests expect a SourceException
 * that names the guilty path, or an InvalidDataException from a damaged archive.
 */
namespace Varnel.Content.Tests;

public sealed class ContentBuildTests : IDisposable
{
    private const string Square = "viewBox='0 0 100 100'";
    private const string Fill = "<rect width='100%' height='100%' fill='red'/>";

    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's sources or
    /// archives.
    /// </summary>
    private readonly ContentFolder m_Content = new();

    public void Dispose() => m_Content.Dispose();

    [Fact]
    public void SourcesReachTheirArchivesUnderTheirNames()
    {
        AddOneOfEach(m_Content);
        m_Content.Build();

        Assert.Equal(["loading/logo"], m_Content.Open("loading").Assets.Keys);
        // The fonts are in the archive though AddOneOfEach lays no source for them. The exact list
        // below also shows that levels/README.md does not become a level.
        Assert.Equal(["board/pips/one", "fonts/Regular", "fonts/Bold"], m_Content.Open("maincontent").Assets.Keys);
        Assert.Equal(
            [new TextResource("levels/main/01", "{\"Title\":\"テ\"}"), new TextResource("map/path", "[]")],
            m_Content.Open("mainscene").Assets.Values);
    }

    [Fact]
    public void OnlyWhatChangedIsRebuiltAndTheResultIsThatOfAFreshBuild()
    {
        using var fresh = new ContentFolder();
        AddOneOfEach(fresh);
        fresh.Build();

        AddOneOfEach(m_Content);
        m_Content.Draw("board/extra", Square, Fill);
        m_Content.Write("map/path.json", "{}");
        m_Content.Build();
        // A second run on unchanged sources returns no names, because Build reports just the
        // archives it rebuilt.
        Assert.Empty(m_Content.Build());

        // Removing a source must count as a change too. Together with the next edit it brings the
        // sources back to those of the fresh folder, so the archives have to match byte for byte.
        File.Delete(m_Content.PathOf("art/board/extra.svg"));
        Assert.Equal(["art-board"], m_Content.Build());
        m_Content.Write("map/path.json", "[]");
        Assert.Equal(["texts"], m_Content.Build());
        Assert.All(["loading", "maincontent", "mainscene"], name => Assert.Equal(fresh.BytesOf(name), m_Content.BytesOf(name)));
    }

    [Theory]
    [InlineData("art/a/b.svg", "<svg", "Line 1")]
    [InlineData("art/a/b.svg", "<svg/>", "viewBox")]
    [InlineData("art/a/b.svg", $"<svg {Square} data-pivot='middle'/>", "data-pivot")]
    [InlineData("art/a/b.svg", $"<svg {Square} data-density='90000'/>", "data-density")]
    [InlineData("art/a/b.svg", $"<svg {Square}><text>1</text></svg>", "Text")]
    [InlineData("art/a/b.svg", $"<svg xmlns='http://www.w3.org/2000/svg' {Square}/>", "Nothing is drawn")]
    [InlineData("art/stray.svg", "<svg/>", "folder of an atlas")]
    [InlineData("levels/main/01.json", "{\"ID\":", "LineNumber")]
    public void ABrokenSourceIsNamed(string source, string text, string complaint)
    {
        m_Content.Write(source, text);

        var error = Assert.Throws<SourceException>(m_Content.Build);

        Assert.Equal(m_Content.PathOf(source), error.Path);
        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void AnOverfullAtlasIsNamed()
    {
        // Both drawings belong to the atlas folder big, so the error has to name that folder
        // rather than one drawing.
        m_Content.Draw("big/a", $"{Square} data-density='1100'", Fill);
        m_Content.Draw("big/b", $"{Square} data-density='1100'", Fill);

        Assert.Equal(m_Content.PathOf("art/big"), Assert.Throws<SourceException>(m_Content.Build).Path);
    }

    [Fact]
    public void AnyChangedByteOrLostEndMakesAnArchiveDamaged()
    {
        AddOneOfEach(m_Content);
        m_Content.Build();
        var intact = m_Content.BytesOf("loading");

        for (var i = 0; i < intact.Length; i++)
        {
            byte[] changed = [.. intact];
            // Flipping one bit guarantees a different byte. The slice below takes lengths 0 to
            // Length - 1, so an empty archive must be refused as well.
            changed[i] ^= 0x10;
            Assert.Throws<InvalidDataException>(() => ContentArchive.Open("loading", changed));
            Assert.Throws<InvalidDataException>(() => ContentArchive.Open("loading", intact[..i]));
        }
    }

    private static void AddOneOfEach(ContentFolder folder)
    {
        folder.Draw("loading/logo", Square, Fill);
        folder.Draw("board/pips/one", Square, "<circle cx='50' cy='50' r='20'/>");
        folder.Write("levels/main/01.json", "{\"Title\":\"テ\"}");
        folder.Write("levels/README.md", "Not a level.");
        folder.Write("map/path.json", "[]");
    }
}
