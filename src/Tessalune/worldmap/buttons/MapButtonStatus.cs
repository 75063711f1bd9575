namespace Varnel.Tessalune.Level.Biomes;

/// <summary>How far the player has come with a button's level.</summary>
public enum MapButtonStatus
{
    Locked,
    Available,
    Completed,
}
