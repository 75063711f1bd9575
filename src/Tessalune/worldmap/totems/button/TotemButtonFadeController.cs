/*
 * Combines BaseButtonVisible with the owner's range flag into Owner.IsVisible. Showing or a status
 * change recomputes the first, a press on the path clears it, and a range change merely evaluates
 * the pair again.
 */
namespace Varnel.Tessalune.Level.Biomes.PathObjectsService.TotemButtonService;

/// <summary>Decides whether a totem button shows: found, still sealed, in range, and no level pressed.</summary>
public sealed class TotemButtonFadeController : TotemButtonDecorator
{
    public bool BaseButtonVisible
    {
        get;
        set
        {
            // Stored before Validate runs, because Validate reads the property back.
            field = value;
            Validate(Owner.InRange);
        }
    }

    protected override void OnInit()
    {
        Owner.InRangeValueChanged += Validate;
        OnClear(() => Owner.InRangeValueChanged -= Validate);
        OnShown();
    }

    protected override void OnSomePressed(IPathObject? pressed, ESelection selection) => BaseButtonVisible = false;

    protected override void OnShown() => BaseButtonVisible = Owner.IsFound && Owner.IsSealed;

    protected override void OnTotemStatusChanged(ETotemStatus status) => OnShown();

    private void Validate(bool inRange) => Owner.IsVisible = BaseButtonVisible && inRange;
}
