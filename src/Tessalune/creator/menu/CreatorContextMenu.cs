using Varnel.Tessalune.Utilities;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.MapCreator;

/// <summary>The menu of a slot: its lock, its hidden flag, its group and a locked field's answer.</summary>
public sealed class CreatorContextMenu : MyContextMenu
{
    /// <summary>The menu itself lies on the screen's canvas, so that it keeps its size at any zoom.</summary>
    internal Camera m_GridCamera = null!;

    /// <summary>From the slot to the middle of the menu, which goes to the other side where there is no room.</summary>
    internal float m_SideOffset;

    internal Label m_LockLabel = null!;
    internal Label m_HideLabel = null!;

    public SlotView? CurrentSlot => m_CurrentMapObject is SlotView { IsDestroyed: false } slotView ? slotView : null;

    public void ChangeIsHiddenButtonValue() => CurrentSlot?.SlotModel.ChangeUnknownStatus();

    public void ChangeIsLockButtonValue() => CurrentSlot?.SlotModel.ChangeLockStatus();

    protected override void OnLateUpdate()
    {
        if (CurrentSlot is { } slotView)
        {
            m_LockLabel.Text = slotView.SlotModel.IsFieldLocked() ? "Unlock" : "Lock";
            m_HideLabel.Text = slotView.SlotModel.IsFieldUnknown() ? "Reveal" : "Hide";
            StandBeside(slotView);
        }
    }

    private void StandBeside(SlotView slotView)
    {
        if (Transform.Parent is RectangleTransform screen)
        {

            var slot = screen.Rect.PointAt(m_GridCamera.WorldToViewportPoint(slotView.Transform.Position).AsVector2());
            var reach = Vector2.Max((screen.Rect.Size - Rectangle.Rect.Size) / 2, Vector2.Zero);
            var side = slot.X + m_SideOffset > reach.X ? -m_SideOffset : m_SideOffset;
            Transform.LocalPosition = new Vector3(Vector2.Clamp(slot + new Vector2(side, 0), -reach, reach), 0);
        }
    }
}
