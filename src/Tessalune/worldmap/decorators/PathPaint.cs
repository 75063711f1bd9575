using Varnel.Tessalune.Config;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>The ways in which the path's decorators tint and fade a renderer.</summary>
internal static class PathPaint
{
    public const string ColorProperty = "_Color";
    public const string BrightnessProperty = "_Brightness";
    public const string AlphaProperty = "_Alpha";

    extension(Renderer renderer)
    {
        public void SetTint(Color color, float brightness)
        {
            renderer.Properties.SetColor(ColorProperty, color);
            renderer.Properties.SetFloat(BrightnessProperty, brightness);
        }

        public void SetTint(ColorBrightness tint) => renderer.SetTint(tint.Color, tint.Brightness);

        public Tween TweenTint(ColorBrightness target, float duration)
        {
            var (color, brightness) = (renderer.Properties.GetColor(ColorProperty), renderer.Properties.GetFloat(BrightnessProperty));
            return Tween.To(
                static () => 0f,
                t => renderer.SetTint(Color.Lerp(color, target.Color, t), float.Lerp(brightness, target.Brightness, t)),
                1,
                duration);
        }

        /// <summary>Changes the renderer's colour but not its alpha.</summary>
        public void SetHue(Color color) => renderer.Color = color.WithAlpha(renderer.Alpha);

        /// <summary>Fades through the shader's "_Alpha", or else through the renderer's colour.</summary>
        public Tween TweenOpacity(bool byProperty, float target, float duration) =>
            byProperty ? renderer.TweenProperty(AlphaProperty, target, duration) : renderer.TweenAlpha(target, duration);
    }
}
