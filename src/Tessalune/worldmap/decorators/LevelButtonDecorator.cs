/*
 * Passes a level button's move, icon and favourite events to methods that are empty here, so a
 * subclass overrides only those it reacts to.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Base of the decorators of a level button.</summary>
public abstract class LevelButtonDecorator : MapButtonDecorator<ChooseLevelButton>
{
    protected override void Subscribe()
    {
        base.Subscribe();
        Owner.MovedToLocalPos += OnMoved;
        Owner.IconStatusChanged += OnIconChanged;
        Owner.FavoriteStatusChanged += OnFavoriteChanged;
        // Must mirror the additions above: Init clears before it subscribes, and a handler left
        // out would run twice afterwards.
        OnClear(() =>
        {
            Owner.MovedToLocalPos -= OnMoved;
            Owner.IconStatusChanged -= OnIconChanged;
            Owner.FavoriteStatusChanged -= OnFavoriteChanged;
        });
    }

    protected virtual void OnMoved(Vector3 target)
    {
    }

    protected virtual void OnIconChanged(ChooseLevelButtonIcon icon)
    {
    }

    protected virtual void OnFavoriteChanged(bool favorite)
    {
    }
}
