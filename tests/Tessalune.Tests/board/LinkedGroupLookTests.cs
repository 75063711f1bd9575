/*
 * Checks that the rings of linked groups differ in lightness and form, and that they are the rings
 * in use. One test computes this from the colours and sprites of the shipped levels and the
 * creator, gathering complaints from Faults. The other two open a board and the creator and
 * compare the rings on screen with the same settings, which ties the computed result to what is
 * drawn.
 */
using Varnel.Tessalune.Config;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.Stage;
using Varnel.Tessalune.View;
using static Varnel.Tessalune.Playtest.CreatorPlay;
using static Varnel.Tessalune.Playtest.MapPlay;
using static Varnel.Tessalune.Tests.Greyscale;

namespace Varnel.Tessalune.Tests.Board;

/// <summary>The linked groups of one board must be told apart without their hue, as in greyscale.</summary>
public class LinkedGroupLookTests : BoardTest
{
    // In CIE lightness, 0 black to 100 white. A ring keeps clear of the fields beneath it, and its dark edge does the rest.
    private const double ApartFromTheFields = 5;

    [Fact]
    public void EveryShippedLevelTellsItsGroupsApartByLightnessAndForm()
    {
        Host.StartOnMap();
        // Gathers main and additional levels with two or more groups, each with the look of its
        // own biome. LevelId counts from 0, so the level named "Default 44" has LevelId 43.
        var levels = MapPath.DefaultLevelButtons.Concat(Totems.SelectMany(totem => totem.Levels))
            .Select(button => (
                Name: $"{button.Source} {button.LevelId + 1}",
                Look: button.BiomeSettings,
                Beneath: FieldColors(button.BiomeSettings),
                Groups: GroupsOf(button.GetArrangement()!)))
            .Where(level => level.Groups.Count > 1)
            .ToList();

        // The creator also tints a field that the hints do not yet reach.
        var creator = Settings.Instance.Creator.Config;
        levels.Add(("the creator", creator, [.. FieldColors(creator), CreatorWidgets.Unreached], [1, 2, 3, 4]));

        // These two known levels guard against a list that is empty or wrongly filtered, for which
        // Faults would report nothing.
        Assert.Contains(levels, level => level.Name == "Default 44");
        Assert.Contains(levels, level => level.Name == "Additional 15");
        Assert.Empty(levels.SelectMany(level => Faults(level.Name, level.Look, level.Beneath, level.Groups)));
    }

    [Fact]
    public void EachGroupOnABoardWearsItsOwnRing()
    {
        // Groups a to d are 1 to 4, in the order of the sprites and colours in the look. The fifth
        // field repeats group a and must match the first; the sixth has no group, so its ring is
        // off.
        Open("1a 2b 1c 2d 1a 3 <");

        var rings = Playground.GetCurrentFieldViews().Select(Ring<FieldDependentSprite>).ToList();
        var look = Settings.Instance.Biome.CurrentBiomeSettings;

        Assert.Equal([true, true, true, true, true, false], rings.Select(ring => ring.Enabled));
        Assert.Equal(look.DependentGroupSprites, rings.Take(4).Select(ring => ring.Sprite));
        Assert.Equal(look.DependentGroupColors, rings.Take(4).Select(ring => ring.Color));
        Assert.Equal((rings[0].Sprite, rings[0].Color), (rings[4].Sprite, rings[4].Color));
    }

    [Fact]
    public void EachGroupInTheCreatorWearsItsOwnRing()
    {
        Host.StartInCreator();
        Key[] groups = [Key.F1, Key.F2, Key.F3, Key.F4];
        foreach (var (index, group) in groups.Index())
        {
            // Puts a 1 into four neighbouring slots, columns 10 to 13 of row 12, each with the key
            // of another group.
            Host.EditSlot(10 + index, 12, Key.Digit1, group);
        }

        var rings = groups.Index().Select(entry => Ring<SlotDependentSprite>(SlotAt(10 + entry.Index, 12))).ToList();
        var look = Settings.Instance.Creator.Config;
        Assert.Equal(look.DependentGroupSprites, rings.Select(ring => ring.Sprite));
        Assert.Equal(look.DependentGroupColors, rings.Select(ring => ring.Color));
    }

    /// <summary>
    /// The ring is found through T because a field on a board and a slot in the creator carry
    /// different components.
    /// </summary>
    private static SpriteRenderer Ring<T>(Component view)
        where T : Component => view.GetComponentInChildren<T>()!.Require<SpriteRenderer>();

    /// <summary>
    /// An ID of 0 means no group. The others are listed once each, however many fields share them.
    /// </summary>
    private static List<int> GroupsOf(Arrangement board) =>
        [.. board.Fields.Values.Select(field => field.DependentID).Where(id => id > 0).Distinct()];

    private static List<Color> FieldColors(BiomeLookData look) => [.. look.FieldColors.Select(field => field.Color)];

    /// <summary>
    /// Yields a line for each breach, so that a failed test lists them all. Group IDs count from 1
    /// and the look's lists from 0, hence the "- 1". The list beneath must not be empty, or Min
    /// throws.
    /// </summary>
    private static IEnumerable<string> Faults(string level, BiomeLookData look, List<Color> beneath, List<int> groups)
    {
        var fields = beneath.Select(Lightness).ToList();
        foreach (var group in groups)
        {
            var lightness = Lightness(look.DependentGroupColors[group - 1]);
            var nearest = fields.Min(field => Math.Abs(field - lightness));
            if (nearest < ApartFromTheFields)
            {
                yield return $"{level}: group {group} is {nearest:0.0} in lightness from a field";
            }

            // Taking only higher IDs compares each pair once: groups 1, 2 and 4 give 1-2, 1-4 and
            // 2-4.
            foreach (var other in groups.Where(other => other > group))
            {
                var apart = Apart(look.DependentGroupColors[group - 1], look.DependentGroupColors[other - 1]);
                if (apart < ApartToTell)
                {
                    yield return $"{level}: groups {group} and {other} are {apart:0.0} apart in lightness";
                }

                if (look.DependentGroupSprites[group - 1] == look.DependentGroupSprites[other - 1])
                {
                    yield return $"{level}: groups {group} and {other} have rings of one form";
                }
            }
        }
    }
}
