namespace Varnel.Tessalune.View;

/// <summary>Selects a cell while the pointer is over it.</summary>
public sealed class MapObjectSelectable : MapObjectDecorator, IHoverHandler
{
    public bool IsActive { get; private set; }

    // Cells also come and go under a resting pointer, which must not take the selection from a gamepad or the keys.
    private bool FollowsPointer => IsActive && Player.LastActiveController is null or { Kind: ControllerKind.Pointer };

    public void OnPointerEnter()
    {
        if (FollowsPointer)
        {
            Playground.UpdateSelectedMapObject(Owner);
        }
    }

    public void OnPointerExit()
    {
        if (FollowsPointer)
        {
            Playground.DeselectMapObject();
        }
    }

    protected override void OnInit()
    {
        IsActive = Game.Exists;
        OnClear(() => IsActive = false);
    }
}
