/*
 * Events from the button, the panel and the controller each write a property, and each setter goes
 * through Store, which decides anew whether the hint shows. The icon is chosen apart from that,
 * when the panel opens or closes.
 */
using Varnel.Tessalune.Utilities;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Shows which gamepad key plays or replays a level.</summary>
public sealed class MapButtonKeyInfo : MapButtonDecorator<MapButton>
{
    internal SpriteRenderer m_IconSpriteRend = null!;
    internal SpriteRenderer m_TriangleSpriteRend = null!;
    internal Sprite? m_PlayIcon;
    internal Sprite? m_ReplayIcon;
    internal EPlatformType m_VisibleOnPlatforms = EPlatformType.Mobile;

    private bool m_IsVisible;

    public bool IsSelected { get; set => Store(out field, value); }
    public bool IntermediateActive { get; set => Store(out field, value); }
    public bool PlatformValidate { get; set => Store(out field, value); }
    public bool SomeButtonsPressed { get; set => Store(out field, value); }
    public MapButtonStatus CurrentStatus { get; set => Store(out field, value); }

    protected override void OnInit()
    {
        SetIcon(ChooseLevelButtonIcon.Play);
        FollowPanel(OnPanelActiveChanged);
        FollowController(() => PlatformValidate = m_VisibleOnPlatforms.HasFlag(EPlatformType.Mobile));
    }

    protected override void OnSelectedChanged(bool selected) => IsSelected = selected;

    protected override void OnSomePressed(IPathObject? pressed, ESelection selection) => SomeButtonsPressed = true;

    protected override void OnShown() => SomeButtonsPressed = false;

    protected override void OnStatusChanged(MapButtonStatus status)
    {
        CurrentStatus = status;
        m_TriangleSpriteRend.SetHue(StatusBorderColor);
    }

    private void OnPanelActiveChanged(bool active)
    {
        var played = WorldMap.Cursor.SelectedButton;
        // On opening, only the played button and the one with the next LevelId respond: after id
        // 4, button 4 offers replay and button 5 play. With no button selected the sum is null and
        // matches no id. On closing, any button goes back to Play.
        if (!active || played == Owner || played?.LevelId + 1 == Owner.LevelId)
        {
            // The icon is set first, since writing IntermediateActive may start the fade that
            // shows it.
            SetIcon(active && played == Owner ? ChooseLevelButtonIcon.Replay : ChooseLevelButtonIcon.Play);
            IntermediateActive = active;
        }
    }

    private void SetIcon(ChooseLevelButtonIcon icon) => m_IconSpriteRend.Sprite = icon switch
    {
        ChooseLevelButtonIcon.Play => m_PlayIcon,
        ChooseLevelButtonIcon.Replay => m_ReplayIcon,
        _ => null,
    };

    private void Store<T>(out T flag, T value)
    {
        // The flag is the property's backing field and must be written before the lines below read
        // the properties.
        flag = value;
        var isOffered = CurrentStatus != MapButtonStatus.Locked && (IsSelected || IntermediateActive);
        FadeTo(isOffered && PlatformValidate && !SomeButtonsPressed);
    }

    private void FadeTo(bool visible)
    {
        // A hint that is already hidden gets no new animation when asked to hide.
        if (visible || m_IsVisible)
        {
            Animate().FadeKeyHint(m_IconSpriteRend, m_TriangleSpriteRend, visible, AnimationTime);
        }

        m_IsVisible = visible;
    }
}
