namespace Varnel.Tessalune.View;

/// <summary>Shrinks a cell to nothing until the reveal shows it.</summary>
public sealed class MapObjectHideAtStart : MapObjectDecorator
{
    protected override void OnInit()
    {
        Transform.LocalScale = Vector3.Zero;
        Model.IsHidden = true;
    }
}
