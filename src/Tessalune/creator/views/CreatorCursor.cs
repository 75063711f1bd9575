using Varnel.Tessalune.MapCreator;

namespace Varnel.Tessalune.View;

/// <summary>Outlines the slot or hint that the pointer is on, or the slot of the open menu.</summary>
public sealed class CreatorCursor : Component
{
    internal Renderer m_SlotOutline = null!;
    internal Renderer m_HintOutline = null!;

    private CreatorController Creator => field ??= GetComponentInParent<CreatorController>()!;

    private CreatorInput Input => field ??= Creator.Require<CreatorInput>();

    protected override void OnLateUpdate()
    {
        // Keys still act on the selection once the pointer has left the grid, but an outline there would belie a click.
        var isMenuOpen = !Creator.ContextMenu.IsHidden;
        var isHovered = Input.IsPointerOnBoard;
        var slot = isMenuOpen ? Creator.ContextMenu.CurrentSlot : isHovered ? Creator.SelectedSlot : null;
        var hint = isMenuOpen || !isHovered ? null : Creator.SelectedHint;
        Outline(m_SlotOutline, slot, Game.Instance.ScreenController.IsPortrait ? 90 : 0);
        Outline(m_HintOutline, hint, hint?.GetComponent<HintCreatorPlacement>()?.Angle ?? 0);
    }

    private static void Outline(Renderer outline, Component? target, float angle)
    {
        outline.Enabled = target is { IsRunning: true };
        if (target is not null)
        {
            outline.Transform.Position = target.Transform.Position;
            outline.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        }
    }
}
