namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Hands an object to the main camera from its press until it is back, so that it stays sharp above the blur.</summary>
public sealed class PathObjectLayerSetter : PathDecorator<IPathObject>
{
    protected override void OnInit()
    {
        Owner.StartPositionReached += OnBack;
        OnClear(() => Owner.StartPositionReached -= OnBack);
    }

    protected override void OnThisPressed(Vector3 target, ESelection selection) => SceneObject.Layer = Layers.Board;

    private void OnBack(int levelId) => SceneObject.Layer = Layers.Map;
}
