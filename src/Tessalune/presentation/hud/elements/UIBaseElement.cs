/*
 * Init collects the renderers with their alphas and must run before any Show or Hide, which fade
 * them side by side through one shared sequence. Showing activates the object before the fade, and
 * hiding deactivates it only when the fade completes.
 */
namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>Fades everything drawn on and under its object with the panel, and switches the object off once it is gone.</summary>
public class UIBaseElement : Component, IUIElement
{
    private const string OverlayShaderName = "Sprites/Field/Overlay";

    internal float m_FadeTime = 0.2f;

    private readonly List<Renderer> m_SpriteRenderers = [];
    private readonly List<float> m_SpritesBaseAlpha = [];
    private Sequence? m_FadeSeq;

    public virtual void Init()
    {
        m_SpriteRenderers.AddRange(GetComponentsInChildren<Renderer>());
        // Same order as m_SpriteRenderers, since the fade pairs both lists by position. Read
        // before the first hide, or the alpha to return to would be 0.
        m_SpritesBaseAlpha.AddRange(m_SpriteRenderers.Select(renderer => renderer.Alpha));
    }

    public virtual void Show(float duration)
    {
        SceneObject.SetActive(true);
        DoGroupFade(true, duration);
    }

    public virtual void Hide() => DoGroupFade(false, 0);

    public void HideAtOnce()
    {
        Hide();
        m_FadeSeq!.Kill(complete: true);
    }

    private void DoGroupFade(bool isVisible, float duration)
    {
        // Hide passes 0 and so takes m_FadeTime.
        duration = duration > 0 ? duration : m_FadeTime;
        var sequence = RestartSequence(ref m_FadeSeq);
        foreach (var (renderer, baseAlpha) in m_SpriteRenderers.Zip(m_SpritesBaseAlpha))
        {
            var alpha = isVisible ? baseAlpha : 0;
            // With the overlay shader, the fade drives the _Alpha property instead of the
            // renderer's alpha.
            sequence.Insert(0, renderer.Material.Shader.Name == OverlayShaderName
                ? renderer.TweenProperty("_Alpha", alpha, duration)
                : renderer.TweenAlpha(alpha, duration));
        }

        if (!isVisible)
        {
            sequence.OnComplete(() => SceneObject.SetActive(false));
        }
    }
}
