using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>The root view of one cell of the creator's grid.</summary>
public sealed class SlotView : MapObjectView
{
    public Slot SlotModel { get; set; } = null!;

    public override MapObject MapObjectModel => SlotModel;

    public void Init(Slot model)
    {
        SlotModel = model;
        InitDecorators();
    }
}
