using Varnel.Tessalune.Config;

namespace Varnel.Tessalune.Stage;

/// <summary>The tuning values that differ from their components' defaults.</summary>
internal static class SettingsBuilder
{
    public static void Build(SceneObject root) => root
        .With<Settings>()
        .With<AnimationsSettings>()
        .With<InputSettings>()
        .With<OpeningSettings>()
        .With<CreatorSettings>()
        .With<MapSettings>(map =>
        {
            map.BorderColors = [Color.Hex(0x8c9ab3), Palette.Cream, Palette.Gold];
            map.UncertainColor = Color.Hex(0xc9c2f2);
            map.SuccessFontColor = Palette.Ink;
            (map.LoopDurationMin, map.LoopDurationMax) = (4, 7);
        })
        .With<BiomeSettings>(biome =>
        {
            biome.LockColor = new(Palette.Locked);
            biome.UnknownColor = new(Palette.Hidden);
            biome.BorderColor = Palette.Cream;
            biome.BorderCompleteColor = Palette.Gold;
            biome.LockSprite = Assets.Sprite("map/lock");
            biome.PlayIcon = Assets.Sprite("map/play");
            biome.ReplayIcon = Assets.Sprite("map/replay");
        })
        .With<UISettings>(ui => ui.HoldColor = Palette.Gold)
        .With<TutorialSettings>(tutorial =>
        {
            tutorial.BaseColor = Palette.Cream;
            tutorial.IncompleteColor = Color.Hex(0xff8a7a);
            tutorial.SuccessColor = Palette.Gold;
        })
        .With<QuitGameSettings>(quit =>
        {
            quit.ResumeButtonColor = new(Palette.Gold);
            quit.QuitGamesButtonColor = new(Palette.Cream);
        });
}
