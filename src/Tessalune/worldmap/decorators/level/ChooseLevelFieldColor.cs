/*
 * Tweens colour and brightness together between two resting tints, Plain and Selected, and the
 * first of the biome's field colours, which a press brings on. The press sets m_PlaygroundOpen and
 * OnShown clears it; in between, changes of cursor or controller leave the tint alone.
 */
using Varnel.Tessalune.Config;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Tints a level's tile: locked, open, under the cursor, or turning into a field of the board.</summary>
public sealed class ChooseLevelFieldColor : LevelButtonDecorator
{
    internal float m_DarkenColorValue = 0.8f;
    internal float m_ColorBlendWeight = 0.5f;
    internal Color m_DarkenColorBlend = Color.Black;

    private bool m_PlaygroundOpen;

    private ColorBrightness Plain => IsLocked ? Look.LockColor : Config.FieldColor;

    /// <summary>
    /// With the default values the colour goes halfway to black and the brightness is multiplied by
    /// Lerp(1, 0.8, 0.5) = 0.9.
    /// </summary>
    private ColorBrightness Selected => new(
        Color.Lerp(Config.FieldColor.Color, m_DarkenColorBlend, m_ColorBlendWeight),
        Config.FieldColor.Brightness * float.Lerp(1, m_DarkenColorValue, m_ColorBlendWeight));

    protected override void OnInit()
    {
        Renderer.SetTint(Plain);
        FollowController(() =>
        {
            if (Owner.IsSelected && !m_PlaygroundOpen)
            {
                // True does not force the highlight: TweenToRest tests IsSteered itself, so this
                // one call puts it on or takes it off as the controller changes.
                TweenToRest(selected: true);
            }
        });
    }

    protected override void OnStatusChanged(MapButtonStatus status) => TweenToRest(Owner.IsSelected && !IsLocked);

    protected override void OnSelectedChanged(bool selected)
    {
        if (WorldMap.IsSteered && !m_PlaygroundOpen)
        {
            TweenToRest(selected);
        }
    }

    protected override void OnThisPressed(Vector3 target, ESelection selection)
    {
        m_PlaygroundOpen = true;
        TweenTo(Owner.BiomeSettings.FieldColors[0]);
        FinishAnimationIf(selection);
    }

    protected override void OnShown()
    {
        m_PlaygroundOpen = false;
        TweenToRest(Owner.IsSelected, LateFadeDelay);
    }

    private void TweenToRest(bool selected, float delay = 0) =>
        TweenTo(selected && WorldMap.IsSteered ? Selected : Plain, delay);

    private void TweenTo(ColorBrightness tint, float delay = 0) => Animate().Insert(delay, Renderer.TweenTint(tint, FadeTime));
}
