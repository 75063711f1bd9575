/*
 * Compares the built scene with the content and yields one sentence per mismatch, so an empty
 * sequence means that they agree. Problems chains the checks lazily: nothing is looked up until
 * the result is enumerated, and then each check finds the components it needs for itself. The
 * wired references are read without null checks, so they must be set first, which SceneCheck sees
 * to by running this only when none is missing.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Stage.Check;

/// <summary>
/// Holds the built scene to the content: the buttons to the level catalogue, the sounds to their takes, and the shaders
/// to their programs.
/// </summary>
internal static class ContentCheck
{
    public static IEnumerable<string> Problems() =>
        LevelButtons().Concat(Catalogue()).Concat(Sounds()).Concat(ShaderCheck.Problems());

    /// <summary>
    /// Landscape and portrait have their own sets of buttons, and both are held to the same two
    /// level lists.
    /// </summary>
    private static IEnumerable<string> LevelButtons()
    {
        var storage = Find<LevelStorage>();
        var path = Find<PathController>();
        var totems = path.Require<AdditionalLevelsContainers>();
        (string, SceneObject, List<Transform>)[] paths =
        [
            ("landscape", path.m_LandscapeChooseLevelsContent, totems.m_LandscapeContainers),
            ("portrait", path.m_PortraitChooseLevelsContent, totems.m_PortraitContainers),
        ];
        foreach (var (orientation, levels, containers) in paths)
        {
            // The buttons of the totems form one run in container order. With containers of 3 and
            // 2 buttons, the first button of the second container has to open additional level 3.
            var additional = containers.SelectMany(container => ButtonsUnder(container.SceneObject)).ToList();
            var owner = $"The totems of the {orientation} path";
            var problems = Buttons($"The {orientation} path", ButtonsUnder(levels), ELevelSource.Default, storage.LevelsAssets)
                .Concat(Buttons(owner, additional, ELevelSource.Additional, storage.AdditionalLevelsAssets));
            foreach (var problem in problems)
            {
                yield return problem;
            }
        }
    }

    private static IEnumerable<string> Buttons(
        string owner, List<ChooseLevelButton> buttons, ELevelSource source, List<LevelInfo> levels)
    {
        // The loop below walks only the buttons that exist, so it can't see missing ones: 5
        // correct buttons for 6 levels are reported here alone.
        if (buttons.Count != levels.Count)
        {
            yield return $"{owner}: {buttons.Count} buttons for the {levels.Count} {source} levels of the catalogue";
        }

        foreach (var (index, button) in buttons.Index())
        {
            // A button's zero-based place in the hierarchy must equal its level id, and its source
            // must match too. One extra button in the middle therefore also gets the ones after it
            // reported.
            if ((button.Source, button.LevelId) != (source, index))
            {
                var opens = $"{button.Source} level {button.LevelId}";
                yield return $"{owner}: the button {button.SceneObject.Name} opens {opens}, not {index}";
            }
        }
    }

    /// <summary>Every level file is in the catalogue and reads as a board.</summary>
    private static IEnumerable<string> Catalogue()
    {
        var storage = Find<LevelStorage>();
        var entries = storage.LevelsAssets.Concat(storage.AdditionalLevelsAssets).Append(storage.TutorialLevelsAsset).ToList();
        var serializer = new LevelSerializer();
        // OfType drops null entries, and entries without a text are passed over because there is
        // nothing to read.
        foreach (var entry in entries.OfType<LevelInfo>().Where(entry => entry.TextResource is not null))
        {
            serializer.DeserializeLevel(out var board, entry.TextResource!.Text);
            if (board is null)
            {
                yield return $"The level {entry.Name} does not read as a board";
            }
        }

        // Files are matched by their text resource, not by name, so this relies on Assets.Text
        // giving a resource equal to the one that the catalogue holds.
        var listed = entries.Select(entry => entry?.TextResource).ToHashSet();
        foreach (var name in Assets.NamesOf<TextResource>("levels/").Where(name => !listed.Contains(Assets.Text(name))).Order())
        {
            yield return $"The level file {name} is in no catalogue: the files of a folder are numbered from 01 without a gap";
        }
    }

    /// <summary>Every effect has a take, and every take and track is played.</summary>
    private static IEnumerable<string> Sounds()
    {
        var audio = Find<AudioManager>();
        // The music is left out because it has a BackgroundSoundController of its own; m_Sounds
        // holds a player per effect.
        var effects = Enum.GetValues<ESoundName>().Where(name => name != ESoundName.BackgroundMusic).ToList();
        if (audio.m_Sounds.Count != effects.Count)
        {
            yield return $"The audio service has {audio.m_Sounds.Count} players for {effects.Count} effects";
        }

        foreach (var name in effects.Where(name => audio.Config[name].Count == 0))
        {
            yield return $"The effect {name} has no takes: content/sound has no effect of that name";
        }

        // Here the music counts as well, since its tracks also lie under sound/. AudioBuilder
        // stops at the first missing take number, so with takes 1 and 3 only 1 is added and 3 ends
        // up reported.
        var played = Enum.GetValues<ESoundName>().SelectMany(name => audio.Config[name]).ToHashSet();
        var unplayed = Assets.NamesOf<AudioClip>("sound/").Where(name => !played.Contains(Assets.Get<AudioClip>(name)));
        foreach (var name in unplayed.Order())
        {
            yield return $"The clip {name} is never played: no sound has that name, or a take before it is missing";
        }
    }

    /// <summary>
    /// Inactive buttons count too. The checks compare list positions with level ids, so they depend
    /// on the buttons coming back in level order.
    /// </summary>
    private static List<ChooseLevelButton> ButtonsUnder(SceneObject content) =>
        content.GetComponentsInChildren<ChooseLevelButton>(includeInactive: true);

    /// <summary>
    /// A missing component throws instead of becoming a reported problem, and does so during
    /// enumeration, which ends the whole check.
    /// </summary>
    private static T Find<T>() where T : Component =>
        Scenes.FindComponent<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
}
