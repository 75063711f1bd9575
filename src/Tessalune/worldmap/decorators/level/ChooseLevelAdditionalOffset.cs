/*
 * Copies the offset its owner announces straight into the local position, and glides back to zero
 * over the duration that comes with a reset; both handlers are added in OnInit and removed through
 * OnClear.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Shifts a button's picture by the after-level panel's extra offset.</summary>
public sealed class ChooseLevelAdditionalOffset : LevelButtonDecorator
{
    protected override void OnInit()
    {
        Owner.AdditionalOffsetUpdated += OnUpdated;
        Owner.AdditionalOffsetReset += OnReset;
        OnClear(() =>
        {
            Owner.AdditionalOffsetUpdated -= OnUpdated;
            Owner.AdditionalOffsetReset -= OnReset;
        });
    }

    private void OnUpdated(Vector3 offset) => Transform.LocalPosition = offset;

    private void OnReset(float duration) => Glide(Transform.TweenLocalPosition(Vector3.Zero, duration));
}
