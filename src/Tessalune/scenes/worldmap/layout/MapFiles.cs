/*
 * Turns the map's JSON files into layout records through source-generated serialization. Totems
 * and Path also compare the number of places with the level catalogue and throw on a mismatch, so
 * that a wrong file stops the build before any button gets an id without a level. Dots has nothing
 * to be compared with and is returned as read.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Varnel.Tessalune.Level;

namespace Varnel.Tessalune.Stage;

/// <summary>Reads the layout files under content/map.</summary>
[JsonSerializable(typeof(DotsLayout))]
[JsonSerializable(typeof(PathLayout))]
[JsonSerializable(typeof(TotemLayout[]))]
internal sealed partial class MapFiles : JsonSerializerContext
{
    /// <exception cref="InvalidDataException">The totems have not one place for each extra level.</exception>
    public static TotemLayout[] Totems(BuiltInLevels builtIn)
    {
        var totems = JsonSerializer.Deserialize(TextOf("totems"), Default.TotemLayoutArray)!;
        // The places of all totems are added up, because the extra levels are counted as one run
        // across them.
        var (places, levels) = (totems.Sum(totem => totem.Levels.Length), builtIn.Extra);
        return places == levels ? totems : throw new InvalidDataException(
            $"map/totems.json has places for {places} level buttons, but levels/extra has {levels} levels.");
    }

    /// <exception cref="InvalidDataException">The path has not one place for each main level.</exception>
    public static PathLayout Path(bool portrait, BuiltInLevels builtIn)
    {
        var name = $"path-{NameOf(portrait)}";
        var layout = JsonSerializer.Deserialize(TextOf(name), Default.PathLayout)!;
        var levels = builtIn.Main;
        return layout.Levels.Length == levels ? layout : throw new InvalidDataException(
            $"map/{name}.json has places for {layout.Levels.Length} level buttons, but levels/main has {levels} levels.");
    }

    public static DotsLayout Dots(bool portrait) =>
        JsonSerializer.Deserialize(TextOf($"dots-{NameOf(portrait)}"), Default.DotsLayout)!;

    /// <summary>
    /// Expects x first and y second; a shorter array throws, and numbers after the second are
    /// ignored.
    /// </summary>
    public static Vector3 Point(float[] pair) => new(pair[0], pair[1], 0);

    public static string NameOf(bool portrait) => portrait ? "portrait" : "landscape";

    private static string TextOf(string name) => Assets.Text($"map/{name}").Text;
}
