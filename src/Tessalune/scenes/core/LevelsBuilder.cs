/*
 * Builds the level manager, its progress and its storage on one object and links them. The mounted
 * counts decide how many catalogue entries are made, and the options decide which one of the two
 * downloaders is attached.
 */
using Varnel.Tessalune.Level;

namespace Varnel.Tessalune.Stage;

/// <summary>The level service, with the catalogue of built-in levels and the player's progress.</summary>
internal static class LevelsBuilder
{
    public static void Build(SceneObject root, GameOptions options)
    {
        var levels = root.AddComponent<LevelManager>();
        // Read once, so that BuiltIn and the two level lists agree on the same counts.
        var counts = BuiltInLevels.Mounted;
        levels.Progress = root.AddComponent<ProgressController>();
        levels.Storage = root.AddComponent<LevelStorage>(storage =>
        {
            storage.BuiltIn = counts;
            storage.TutorialLevelsAsset = Entry("tutorial");
            storage.LevelsAssets = Entries("main", counts.Main);
            storage.AdditionalLevelsAssets = Entries("extra", counts.Extra);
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

    /// <summary>
    /// Files are numbered from 1 but list indexes start at 0, so file 1 becomes level 0. A count of
    /// 0 gives an empty list.
    /// </summary>
    private static List<LevelInfo> Entries(string folder, int count) =>
        [.. Enumerable.Range(1, count).Select(number => Entry(BuiltInLevels.Name(folder, number)))];

    private static LevelInfo Entry(string name) =>
        new() { Name = name, TextResource = Assets.Text(BuiltInLevels.Asset(name)) };
}
