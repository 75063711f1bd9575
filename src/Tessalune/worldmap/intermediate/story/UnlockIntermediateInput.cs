namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Lets the panel read the keys and the gamepad.</summary>
public sealed class UnlockIntermediateInput : IntermediateStoryPoint
{
    protected override void TargetAction() => Panel.InputEnabled = true;
}
