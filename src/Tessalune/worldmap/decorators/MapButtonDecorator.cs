/*
 * Passes a button's status and selection events to overridable methods and gives subclasses the
 * colours and settings that depend on the button.
 */
using Varnel.Tessalune.Config;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Base of the decorators that also follow a button's status and selection.</summary>
public abstract class MapButtonDecorator<TOwner> : PathDecorator<TOwner> where TOwner : MapButton
{
    /// <summary>
    /// A button without a config yields a fresh default on each read, so values written to that
    /// default are lost.
    /// </summary>
    protected LevelButtonLookData Config => Owner.Config ?? new LevelButtonLookData();
    protected bool IsLocked => Owner.Status == MapButtonStatus.Locked;
    protected Color StatusBorderColor => Owner.Status == MapButtonStatus.Completed ? Look.BorderCompleteColor : Look.BorderColor;

    protected override void Subscribe()
    {
        base.Subscribe();
        Owner.StatusChanged += OnStatusChanged;
        Owner.SelectedValueChanged += OnSelectedChanged;
        // Joins the removals registered by the base class; ClearData runs them all together.
        OnClear(() =>
        {
            Owner.StatusChanged -= OnStatusChanged;
            Owner.SelectedValueChanged -= OnSelectedChanged;
        });
    }

    protected virtual void OnStatusChanged(MapButtonStatus status)
    {
    }

    protected virtual void OnSelectedChanged(bool selected)
    {
    }
}
