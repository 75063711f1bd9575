using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Utilities;

/// <summary>A part of a context menu's option that depends on the cell the menu opens on.</summary>
public interface IContextMenuElement
{
    void Init(IMapViewObject mapViewObject);
}
