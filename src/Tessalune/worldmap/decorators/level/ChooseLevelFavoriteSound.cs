using Varnel.Tessalune.Audio;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Sounds on every write of the favourite flag, also at the path's set-up, so the map goes without it.</summary>
public sealed class ChooseLevelFavoriteSound : LevelButtonDecorator
{
    protected override void OnFavoriteChanged(bool favorite) =>
        WorldMap.Play(favorite ? ESoundName.SFX002_Positive : ESoundName.SFX003_Negative);
}
