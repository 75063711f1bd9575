using Varnel.Tessalune.MapCreator;

namespace Varnel.Tessalune.View;

/// <summary>Outlines the slot or hint that a click or key would act on.</summary>
public sealed class CreatorCursor : Component
{
    internal Renderer m_SlotOutline = null!;
    internal Renderer m_HintOutline = null!;

    private CreatorController Creator => field ??= GetComponentInParent<CreatorController>()!;

    protected override void OnLateUpdate()
    {
        var isMenuOpen = !Creator.ContextMenu.IsHidden;
        var slot = isMenuOpen ? Creator.ContextMenu.CurrentSlot : Creator.SelectedSlot;
        var hint = isMenuOpen ? null : Creator.SelectedHint;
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
