using Varnel.Tessalune.View;
using static Varnel.Tessalune.Model.EHexDirection;
using static Varnel.Tessalune.Playtest.CreatorPlay;
using static Varnel.Tessalune.Tests.Greyscale;

namespace Varnel.Tessalune.Tests.Creator;

public class CreatorLegendTests : CreatorTest
{
    // A quarter of the way from black to white.
    private const double ApartInGreyscale = 25;

    [Fact]
    public void TheLegendShowsTheColoursOfTheFieldsItNamesAndGreyscaleTellsThemApart()
    {
        using var host = new HeadlessHost().StartInCreator();

        // Each field is a line of its own, which follows once the hint before it is on. The last has no hint.
        (int X, Key Answer)[] fields = [(10, Key.Digit1), (12, Key.Digit2), (14, Key.Digit3), (16, Key.Digit2)];
        foreach (var (x, answer) in fields)
        {
            host.EditSlot(x, 12, answer);
        }

        foreach (var (x, _) in fields[..^1])
        {
            host.ClickOn(HintAt(x - 1, 12, Right));
        }

        List<Color> follows = [.. fields[..^1].Select(field => TileOf(field.X))];
        Assert.Equal(follows, Swatches("Follows"));
        Assert.Equal([TileOf(16)], Swatches("Unreached"));

        var apart = follows.Min(Lightness) - Lightness(TileOf(16));
        Assert.True(apart >= ApartInGreyscale, $"A field that needs another hint is {apart:0.0} darker than one that follows.");
    }

    private static Color TileOf(int x) =>
        SlotAt(x, 12).GetComponentInChildren<FieldCreatorColor>()!.Require<Renderer>().Properties.GetColor(FieldShaders.Tint);

    private static List<Color> Swatches(string row) =>
        [.. Scenes.FindObject(row)!.GetComponentsInChildren<Image>().Select(swatch => swatch.Color)];
}
