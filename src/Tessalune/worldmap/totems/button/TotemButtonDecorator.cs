/*
 * Ties a decorator to its button's TotemStatusChanged event and pairs the subscription with an
 * OnClear removal, so subclasses need just override the empty OnTotemStatusChanged.
 */
namespace Varnel.Tessalune.Level.Biomes.PathObjectsService.TotemButtonService;

/// <summary>Base of the decorators of a totem button.</summary>
public abstract class TotemButtonDecorator : MapButtonDecorator<TotemButton>
{
    protected override void Subscribe()
    {
        base.Subscribe();
        Owner.TotemStatusChanged += OnTotemStatusChanged;
        OnClear(() => Owner.TotemStatusChanged -= OnTotemStatusChanged);
    }

    protected virtual void OnTotemStatusChanged(ETotemStatus status)
    {
    }
}
