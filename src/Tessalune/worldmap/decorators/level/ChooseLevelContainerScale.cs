/*
 * Takes the scale found at OnInit as the resting size and tweens between it, scale one for a
 * press, and whatever vector a ScaleRequest carries.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Sizes a button: as a field on the board, as the after-level panel asks, or as on the path.</summary>
public sealed class ChooseLevelContainerScale : LevelButtonDecorator
{
    private Vector3 m_StartScale;

    protected override void OnInit()
    {
        m_StartScale = Transform.LocalScale;
        Owner.ScaleRequest += OnScaleRequest;
        OnClear(() => Owner.ScaleRequest -= OnScaleRequest);
    }

    protected override void OnThisPressed(Vector3 target, ESelection selection)
    {
        OnScaleRequest(Vector3.One);
        FinishAnimationIf(selection);
    }

    protected override void OnShown() => Restore(0);

    protected override void OnMoved(Vector3 target) => Restore(StartDelay);

    private void OnScaleRequest(Vector3 scale) => Glide(Transform.TweenScale(scale, AnimationTime), StartDelay);

    private void Restore(float delay)
    {
        // While the after-level panel is active, being shown or moved must not undo the size it
        // asked for. Without a Game the first test decides, and the panel is not consulted.
        if (!Game.Exists || !WorldMap.Panel.IsActive)
        {
            Glide(Transform.TweenScale(m_StartScale, AnimationTime), delay);
        }
    }
}
