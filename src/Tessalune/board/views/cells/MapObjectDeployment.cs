using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Puts a view on its cell, and keeps it there when the screen turns.</summary>
public class MapObjectDeployment : MapObjectDecorator
{
    protected virtual ArrangementID Cell => Model.PositionId;

    protected override void OnInit()
    {
        Transform.LocalScale = Vector3.One;
        FollowResolution(() => Transform.LocalPosition = Cell.ToLocalPosition());
    }
}
