namespace Varnel.Tessalune.Level.Biomes;

/// <summary>A totem waits for its condition, then for a press; then its levels are out, and at last all are won.</summary>
public enum ETotemStatus
{
    Locked,
    Available,
    Unlocked,
    Complete,
}
