namespace Varnel.Tessalune.UI.Creator;

/// <summary>Lays a sheen over the button on its object while it is hovered, and a shade while it is pressed.</summary>
public sealed class ButtonHighlight : Component
{
    internal Renderer m_Overlay = null!;

    protected override void OnWake()
    {
        var button = Require<Button>();
        m_Overlay.Alpha = 0;
        button.StateChanged += () => m_Overlay.Color =
            button.IsPressed ? Color.Black.WithAlpha(0.2f) : Color.White.WithAlpha(button.IsHovered ? 0.13f : 0);
    }
}
