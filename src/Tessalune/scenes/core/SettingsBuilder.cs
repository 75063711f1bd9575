/*
 * Attaches the settings components to one object in a single chain and overwrites chosen values
 * through callbacks. Components without a callback keep their defaults, but must stay in the chain
 * to exist at all.
 */
using Varnel.Tessalune.Config;

namespace Varnel.Tessalune.Stage;

/// <summary>The tuning values that differ from their components' defaults.</summary>
internal static class SettingsBuilder
{
    public static void Build(SceneObject root) => root
        .With<Settings>()
        .With<AnimationsSettings>(animations => animations.ShowPlaygroundElementWaitTime = 0.03f)
        .With<InputSettings>()
        .With<OpeningSettings>()
        .With<CreatorSettings>(creator => creator.Config = CreatorWidgets.Look)
        .With<MapSettings>(map =>
        {
            map.BorderColors = [Palette.Pewter, Palette.Cream, Palette.Gold];
            map.UncertainColor = Palette.Pencil;
            map.SuccessFontColor = Palette.Ink;
            // These two bound a range of 4.5 to 7, so the minimum has to stay below the maximum.
            map.LoopDurationMin = 4.5f;
            map.LoopDurationMax = 7;
            map.BlinkAnimationDuration = 1.2f;
        })
        .With<BiomeSettings>(biome =>
        {
            biome.LockColor = new(Palette.Locked);
            biome.UnknownColor = new(Palette.Hidden);
            // The one colour here that is given directly; the others come from Palette, so a
            // change there reaches them.
            biome.BorderColor = Color.Hex(0xd0d6e2);
            biome.BorderCompleteColor = Palette.Gold;
            biome.LockSprite = Assets.Sprite("map/lock");
            biome.PlayIcon = Assets.Sprite("map/play");
            biome.ReplayIcon = Assets.Sprite("map/replay");
        })
        .With<UISettings>(ui => ui.HoldColor = Palette.Pencil)
        .With<TutorialSettings>(tutorial =>
        {
            tutorial.BaseColor = Palette.Cream;
            tutorial.IncompleteColor = Palette.Coral;
            // Palette.Gold also colours completed biome borders and the resume button, so changing
            // it in the palette changes all of these together.
            tutorial.SuccessColor = Palette.Gold;
        })
        .With<QuitGameSettings>(quit =>
        {
            quit.ResumeButtonColor = new(Palette.Gold);
            quit.QuitGamesButtonColor = new(Palette.Cream);
        });
}
