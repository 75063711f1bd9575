using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>A root view: it binds a model, and leaves the look to the decorators on and under its object.</summary>
public abstract class MapObjectView : Component, IMapViewObject
{
    public abstract MapObject MapObjectModel { get; }

    public void ClearData() => GetComponentsInChildren<IMapObjectDecorator>().ForEach(decorator => decorator.ClearData());

    /// <summary>Lets go of the model and destroys the view's object.</summary>
    public void Discard()
    {
        ClearData();
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }

    /// <summary>In hierarchy order, so a template decides who goes first.</summary>
    protected void InitDecorators() => GetComponentsInChildren<IMapObjectDecorator>().ForEach(decorator => decorator.Init(this));
}
