using Varnel.Tessalune.Config;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>The ways in which the path's decorators tint and fade a renderer.</summary>
internal static class PathPaint
{
    extension(Renderer renderer)
    {
        public Tween TweenTint(ColorBrightness target, float duration)
        {
            var color = renderer.Properties.GetColor(FieldShaders.Tint);
            var brightness = renderer.Properties.GetFloat(FieldShaders.Brightness);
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
            byProperty ? renderer.TweenProperty(FieldShaders.Alpha, target, duration) : renderer.TweenAlpha(target, duration);
    }
}
