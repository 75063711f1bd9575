namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Lets a path object's canvas take the pointer through the map's camera.</summary>
public sealed class PathObjectEventCameraSetter : PathDecorator<IPathObject>
{
    protected override void OnInit() =>
        Require<Canvas>().WorldCamera = Game.Exists ? WorldMap.Root.CamRef : Scenes.FindComponent<Camera>();
}
