/*
 * Keeps the conditions of the key hint in four properties, whose setters go through Store. Each
 * event handler just sets its property; Store then weighs the four together with Owner.IsFound and
 * fades both sprites in or out.
 */
using Varnel.Tessalune.Utilities;

namespace Varnel.Tessalune.Level.Biomes.PathObjectsService.TotemButtonService;

/// <summary>Shows which gamepad key opens an available totem.</summary>
public sealed class TotemButtonKeyInfo : TotemButtonDecorator
{
    internal SpriteRenderer m_IconSpriteRend = null!;
    internal SpriteRenderer m_TriangleSpriteRend = null!;
    internal EPlatformType m_VisibleOnPlatforms = EPlatformType.Mobile;

    public bool IsSelected { get; set => Store(out field, value); }
    public bool PlatformValidate { get; set => Store(out field, value); }
    public bool SomeButtonsPressed { get; set => Store(out field, value); }
    public ETotemStatus CurrentStatus { get; set => Store(out field, value); }

    /// <summary>
    /// The platform condition holds when m_VisibleOnPlatforms includes Mobile, and the callback
    /// given to FollowController evaluates it again.
    /// </summary>
    protected override void OnInit() =>
        FollowController(() => PlatformValidate = m_VisibleOnPlatforms.HasFlag(EPlatformType.Mobile));

    protected override void OnSelectedChanged(bool selected) => IsSelected = selected;

    protected override void OnTotemStatusChanged(ETotemStatus status) => CurrentStatus = status;

    protected override void OnSomePressed(IPathObject? pressed, ESelection selection) => SomeButtonsPressed = true;

    protected override void OnShown() => SomeButtonsPressed = false;

    private void Store<T>(out T flag, T value)
    {
        // The out parameter is the property's own backing field, so this write must come first for
        // the condition below to see the new value.
        flag = value;
        var visible = CurrentStatus == ETotemStatus.Available && PlatformValidate && !SomeButtonsPressed &&
            IsSelected && Owner.IsFound;
        Animate().FadeKeyHint(m_IconSpriteRend, m_TriangleSpriteRend, visible, AnimationTime);
    }
}
