namespace Varnel.Tessalune.View;

/// <summary>Shows the ring of the linked group that the slot's field is in; black for a group without a colour.</summary>
public sealed class SlotDependentSprite : SlotDecorator
{
    protected override void OnInit()
    {
        Show(Slot.GetDependentId());
        Listen(Slot, slot => slot.DependentIdChanged += Show, slot => slot.DependentIdChanged -= Show);

        // An emptied slot announces no group.
        WhenFieldChanges(field => Show(field?.DependentID ?? 0));
    }

    private void Show(int id) => ShowGroupRing(Settings.Instance.Creator.Config, id);
}
