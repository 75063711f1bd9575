namespace Varnel.Tessalune.View;

/// <summary>A component under a root view that renders one aspect of the view's model.</summary>
public interface IMapObjectDecorator
{
    /// <param name="owner">Null on the world map, whose objects borrow the few decorators that need no model.</param>
    void Init(IMapViewObject? owner);

    /// <summary>Removes every subscription. Safe to call twice.</summary>
    void ClearData();
}
