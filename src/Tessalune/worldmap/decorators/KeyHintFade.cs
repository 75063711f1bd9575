using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>The fade of a gamepad key hint: in once the cursor has rested a second, out at once.</summary>
internal static class KeyHintFade
{
    private const float ShowDelay = 1;

    public static void FadeKeyHint(this Sequence sequence, Renderer icon, Renderer triangle, bool visible, float duration)
    {
        var (delay, alpha) = visible ? (ShowDelay, 1) : (0, 0);
        sequence
            .Insert(delay, icon.TweenProperty(FieldShaders.Alpha, alpha, duration).WithEase(Ease.InOutCirc))
            .Insert(delay, triangle.TweenAlpha(alpha, duration).WithEase(Ease.InOutCirc));
    }
}
