using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>The base of the decorators of a <see cref="SlotView"/>.</summary>
public abstract class SlotDecorator : MapObjectDecorator
{
    protected Slot Slot => (Slot)Model;

    protected void WhenFieldChanges(Action<Field?> handler) =>
        Listen(Slot, slot => slot.FieldValueChanged += handler, slot => slot.FieldValueChanged -= handler);
}
