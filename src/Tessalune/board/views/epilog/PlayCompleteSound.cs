/*
 * Chooses one sound from the level's source and the player's progress, starts it and calls back in
 * the same call, so the next step does not wait for the sound to end.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level;

namespace Varnel.Tessalune.View.PlaygroundEpilogStory;

/// <summary>Plays the sound that tells what the win unlocks. It runs before the win is marked on the map.</summary>
public sealed class PlayCompleteSound : EpilogStoryPart
{
    private const int LevelsPerTotem = 3;

    protected override void Play(Transform owner, bool success, ELevelSource levelSource, Action done)
    {
        PlaySound(Choose(levelSource, Game.Instance.LevelManager.Progress));
        done();
    }

    private static ESoundName Choose(ELevelSource source, ProgressController progress)
    {
        var button = progress.CurrentButton;
        if (source == ELevelSource.Tutorial
            || (source == ELevelSource.Additional && button is not null && CompletesTotem(button.LevelId)))
        {
            return ESoundName.SFX010_SecretUnlock;
        }

        // The first match wins: an unlocked next level outranks a change of biome or a last
        // button. A missing button merely fails the IsLast test.
        return progress.IsNextLevelUnlocked() ? ESoundName.SFX019_CompleteLevel
            : progress.HasNextLevelDifferentBiome() || button is { IsLast: true } ? ESoundName.SFX010_SecretUnlock
            : ESoundName.SFX011_Unlock;
    }

    /// <summary>
    /// Integer division gives three consecutive ids one totem: 3, 4 and 5 all give index 1. An
    /// index outside the list yields null, which the comparison with true turns into false.
    /// </summary>
    private static bool CompletesTotem(int levelId) =>
        Game.Instance.Biomes.TotemManager.Totems.ElementAtOrDefault(levelId / LevelsPerTotem)
            ?.IsOtherTotemsComplete(levelId) == true;
}
