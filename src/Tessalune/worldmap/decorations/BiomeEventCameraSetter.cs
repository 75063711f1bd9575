namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Makes a canvas take its pointer events through the map's camera.</summary>
public sealed class BiomeEventCameraSetter : Component
{
    protected override void OnStart() => Require<Canvas>().WorldCamera = Game.Instance.Biomes.CamRef;
}
