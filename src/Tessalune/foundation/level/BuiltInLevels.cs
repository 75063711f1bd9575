using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Level;

/// <summary>
/// How many built-in levels there are: as many as the content has files levels/main/01, 02 and on, and likewise under
/// levels/extra. Their number is written nowhere else; the biomes of the path share the main levels evenly.
/// </summary>
public sealed record BuiltInLevels(int Main, int Extra)
{
    /// <summary>The biomes that the path climbs through. The last biome holds only its totem.</summary>
    public const int PathBiomes = 4;

    // A biome's totem becomes available with its twelfth level.
    private const int TotemLevel = 12;

    public int PerBiome => Main / PathBiomes;

    /// <summary>
    /// For each biome of the path, the index of the main level that makes its totem available. The last totem has none: it
    /// waits for the other four.
    /// </summary>
    public List<int> TotemConditions => [.. Enumerable.Range(0, PathBiomes).Select(biome => (biome * PerBiome) + TotemLevel - 1)];

    /// <summary>
    /// The levels of the mounted content, probed anew. The game counts them once, into <see cref="LevelStorage.BuiltIn"/>.
    /// </summary>
    public static BuiltInLevels Mounted => Of(name => Assets.Find<TextResource>(Asset(name)) is not null);

    /// <exception cref="InvalidDataException">The main levels do not share out evenly among the biomes.</exception>
    /// <param name="exists">Whether there is a level file of that name, as in "main/01".</param>
    public static BuiltInLevels Of(Func<string, bool> exists)
    {
        var levels = new BuiltInLevels(Count("main"), Count("extra"));
        if (levels.Main % PathBiomes != 0 || levels.PerBiome < TotemLevel)
        {
            throw new InvalidDataException(
                $"The {levels.Main} files of levels/main do not share out evenly among the path's {PathBiomes} biomes, "
                + $"at least {TotemLevel} to a biome.");
        }

        return levels;

        int Count(string folder)
        {
            var count = 0;
            while (exists(Name(folder, count + 1)))
            {
                count++;
            }

            return count;
        }
    }

    /// <summary>A level file's name, as in "main/01", numbered from 1.</summary>
    public static string Name(string folder, int number) => $"{folder}/{number:00}";

    public static string Asset(string name) => "levels/" + name;

    public EBiomeType BiomeOf(int mainLevel) => TotemManager.IDToEBiomeType(mainLevel / PerBiome);
}
