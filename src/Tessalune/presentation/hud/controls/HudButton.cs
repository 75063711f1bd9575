namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>Lights up under the pointer and dips when pressed. In a panel, it takes the pointer only while shown.</summary>
public sealed class HudButton : Button, IUIElement
{
    private const float HoverGrowth = 0.06f;
    private const float PressDip = 0.14f;
    private const float GlowAlpha = 0.75f;

    // Per second: the look is nine tenths of the way there in a tenth of a second.
    private const float Responsiveness = 22;

    /// <summary>Scaled, with the icon under it. The collider is not, so the button never slips from under the pointer.</summary>
    internal Renderer m_Face = null!;
    internal Renderer m_Glow = null!;

    private float m_Hover;
    private float m_Press;

    private Collider HitArea => field ??= Require<Collider>();

    void IUIElement.Init()
    {
    }

    void IUIElement.Show(float duration) => HitArea.Enabled = Interactable = true;

    void IUIElement.Hide() => HitArea.Enabled = Interactable = false;

    protected override void OnEnable() => m_Hover = m_Press = 0;

    protected override void OnLateUpdate()
    {
        var step = 1 - MathF.Exp(-Responsiveness * Time.DeltaTime);
        m_Hover = Approach(m_Hover, IsHovered && Interactable, step);
        m_Press = Approach(m_Press, IsPressed, step);
        m_Face.Transform.LocalScale = new Vector3(1 + (HoverGrowth * m_Hover) - (PressDip * m_Press));
        m_Glow.Alpha = GlowAlpha * m_Hover * m_Face.Alpha;
    }

    // Snaps at the end, so that a glow that has died away is not drawn at all.
    private static float Approach(float value, bool isOn, float step)
    {
        var target = isOn ? 1 : 0;
        return MathF.Abs(target - value) < 0.01f ? target : float.Lerp(value, target, step);
    }
}
