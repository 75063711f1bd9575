using Varnel.Tessalune.Level;

namespace Varnel.Tessalune.Stage;

/// <summary>The level service, with the catalogue of built-in levels and the player's progress.</summary>
internal static class LevelsBuilder
{
    private const int MainLevels = 60;
    private const int AdditionalLevels = 15;

    public static void Build(SceneObject root, GameOptions options)
    {
        var levels = root.AddComponent<LevelManager>();
        levels.Progress = root.AddComponent<ProgressController>();
        levels.Storage = root.AddComponent<LevelStorage>(storage =>
        {
            storage.TutorialLevelsAsset = Entry("tutorial");
            storage.LevelsAssets = Entries("main", MainLevels);
            storage.AdditionalLevelsAssets = Entries("extra", AdditionalLevels);

            // The twelfth level of each biome. The last totem has no level: it waits for the other four.
            storage.TotemConditions = [11, 26, 41, 56];
        });
        if (options.SavesLevelsLocally)
        {
            root.With<LocalDataDownloader>();
        }
        else
        {
            root.With<StreamingAssetsDownloader>();
        }
    }

    private static List<LevelInfo> Entries(string folder, int count) =>
        [.. Enumerable.Range(1, count).Select(number => Entry($"{folder}/{number:00}"))];

    private static LevelInfo Entry(string name) => new() { Name = name, TextResource = Assets.Text("levels/" + name) };
}
