using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>The root view of one cell.</summary>
public interface IMapViewObject
{
    MapObject MapObjectModel { get; }
}
