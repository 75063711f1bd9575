/*
 * Hangs the game's services under the Game object, each group on a named child. Settings, levels
 * and audio are left to their own builders, and the small services are attached here directly.
 */
using Varnel.Tessalune.Analytics;
using Varnel.Tessalune.Controls;
using Varnel.Tessalune.Hid;
using Varnel.Tessalune.SceneTools;

namespace Varnel.Tessalune.Stage;

/// <summary>The services that <see cref="Game"/> looks for and that have nothing to show.</summary>
internal static class CoreBuilder
{
    public static void Build(SceneParts scene)
    {
        var root = scene.Game.SceneObject;
        SettingsBuilder.Build(root.Child("Settings"));
        LevelsBuilder.Build(root.Child("Levels"), scene.Options);
        AudioBuilder.Build(root.Child("Audio"));
        root.Child("Devices").With<InputControllerDetection>().With<VibrationHandler>().With<DragSensitivity>();
        root.Child("DeveloperTools").With<UnlockAllLevels>();
        // The first rule is limited to the weekend, while the second lists all seven days, so the
        // day never rules it out. The two share no level id.
        root.Child("RateUs").With<RateUsController>(rateUs => rateUs.ValidationList =
        [
            new() { Days = [DayOfWeek.Saturday, DayOfWeek.Sunday], LevelsId = [9, 24, 39] },
            new() { Days = [.. Enum.GetValues<DayOfWeek>()], LevelsId = [14, 29, 44] },
        ]);
    }
}
