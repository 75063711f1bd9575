namespace Varnel.Content.Tests;

public sealed class ContentBuildTests : IDisposable
{
    private const string Square = "viewBox='0 0 100 100'";
    private const string Fill = "<rect width='100%' height='100%' fill='red'/>";

    private readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void SourcesReachTheirArchivesUnderTheirNames()
    {
        AddOneOfEach(content);
        content.Build();

        Assert.Equal(["loading/logo"], content.Open("loading").Assets.Keys);
        Assert.Equal(["board/pips/one", "fonts/Regular", "fonts/Bold"], content.Open("maincontent").Assets.Keys);
        Assert.Equal(
            [new TextResource("levels/main/01", "{\"Title\":\"テ\"}"), new TextResource("map/path", "[]")],
            content.Open("mainscene").Assets.Values);
    }

    [Fact]
    public void OnlyWhatChangedIsRebuiltAndTheResultIsThatOfAFreshBuild()
    {
        using var fresh = new ContentFolder();
        AddOneOfEach(fresh);
        fresh.Build();

        AddOneOfEach(content);
        content.Draw("board/extra", Square, Fill);
        content.Write("map/path.json", "{}");
        content.Build();
        Assert.Empty(content.Build());

        File.Delete(content.PathOf("art/board/extra.svg"));
        Assert.Equal(["art-board"], content.Build());
        content.Write("map/path.json", "[]");
        Assert.Equal(["texts"], content.Build());
        Assert.All(["loading", "maincontent", "mainscene"], name => Assert.Equal(fresh.BytesOf(name), content.BytesOf(name)));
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
        content.Write(source, text);

        var error = Assert.Throws<SourceException>(content.Build);

        Assert.Equal(content.PathOf(source), error.Path);
        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void AnOverfullAtlasIsNamed()
    {
        content.Draw("big/a", $"{Square} data-density='1100'", Fill);
        content.Draw("big/b", $"{Square} data-density='1100'", Fill);

        Assert.Equal(content.PathOf("art/big"), Assert.Throws<SourceException>(content.Build).Path);
    }

    [Fact]
    public void AnyChangedByteOrLostEndMakesAnArchiveDamaged()
    {
        AddOneOfEach(content);
        content.Build();
        var intact = content.BytesOf("loading");

        for (var i = 0; i < intact.Length; i++)
        {
            byte[] changed = [.. intact];
            changed[i] ^= 0x10;
            Assert.All([changed, intact[..i]], bytes =>
                Assert.Contains("loading", Assert.Throws<InvalidDataException>(() => ContentArchive.Open("loading", bytes)).Message));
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
