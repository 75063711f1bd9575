namespace Varnel.Tessalune.View;

/// <summary>Scales a label from canvas units to world units. It needs no owner.</summary>
public sealed class HintCanvasScaleSetter : MapObjectDecorator
{
    internal float m_ScaleMultiplier = 0.01f;

    protected override void OnInit() => SceneObject.Scaled(m_ScaleMultiplier);
}
