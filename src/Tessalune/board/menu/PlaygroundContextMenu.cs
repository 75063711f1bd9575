/*
 * Turns a press, held on a field, into a choice among sectors and writes the chosen pair as a
 * pencil mark. Open resets the sectors and swaps the HUD panels, OnUpdate follows either the
 * gamepad or the pointer, PointAt keeps SelectedUncertainButton current, and Choose writes the
 * mark and calls Hide. The change event of SelectedUncertainButton repaints the sectors. IsActive
 * admits input only between Open and Hide, while the flight of the options is left to
 * MyContextMenu.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Controls;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.UI.WorldUI;
using Varnel.Tessalune.Utilities;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.PlaygroundService.ContextMenu;

/// <summary>The pencil-mark menu: six sectors around a field, chosen by a drag, a stick or a second tap.</summary>
public sealed class PlaygroundContextMenu : MyContextMenu
{
    private const float DragPixels = 50;
    private const float StickThreshold = 0.5f;

    /// <summary>Counter-clockwise from the right.</summary>
    internal readonly List<SetUncertainButton> m_UncertainButtons = [];

    /// <summary>How long a sector stays selected after the stick or the drag has come back to rest.</summary>
    internal float m_WaitForSetUncertainToNullDelay = 0.4f;

    /// <summary>
    /// Where the hold began, in pointer coordinates, so a drag is measured from there and not from
    /// the menu's centre.
    /// </summary>
    private Vector2 m_PressedDownStartPos;
    /// <summary>
    /// Set once the pointer is found released, so that FollowDrag judges the release once per
    /// opening. The gamepad path does not look at it.
    /// </summary>
    private bool m_TouchReleaseKey;
    private Routine? m_UncertainChangeToNullDelay;

    public event Action<SetUncertainButton?>? SelectedUncertainButtonChanged;

    /// <summary>Open and not yet closing.</summary>
    public bool IsActive { get; private set; }

    /// <summary>
    /// Null when the menu was opened on a view other than a field; SetUncertainValue then writes no
    /// mark.
    /// </summary>
    public FieldView? CurrentField => m_CurrentMapObject as FieldView;

    public SetUncertainButton? SelectedUncertainButton
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                SelectedUncertainButtonChanged?.Invoke(value);
            }
        }
    }

    private static UIPanelController PlaygroundWorldUI => Playground.UIPlaygroundHUD;

    private static ContextMenuHUD ContextHUD => Hud<ContextMenuHUD>();

    private Vector2 Drag => Input.PointerPosition - m_PressedDownStartPos;

    private UIPanelController WorldUIPanel => field ??= PanelOf<ContextMenuHUD>();

    public override void Init()
    {
        // The base class closes through Hide(Action), not through the Hide() overridden here, so
        // this leaves the HUD panels and the blur alone.
        IsActive = false;
        base.Init();
    }

    public override void Open(Vector3 openPosition, IMapViewObject? view, Vector2 holdStartPos)
    {
        if (view is null)
        {
            return;
        }

        IsActive = true;
        // Clearing the selection is not enough: MakeIsSelectedTrue lights the sectors without
        // selecting one, and a selection that is already null raises no event to dim them.
        m_UncertainButtons.ForEach(button => button.SetStartValues());
        SelectedUncertainButton = null;
        m_TouchReleaseKey = false;
        m_PressedDownStartPos = holdStartPos;
        PlaygroundWorldUI.Hide();
        WorldUIPanel.Show(0);
        Playground.SetBlurred(true);
        // This first closes the menu through Hide(Action), which is not overridden here, so
        // IsActive stays true while the options restart.
        base.Open(openPosition, view, holdStartPos);
        PlaySound(ESoundName.SFX006_HoldOpen);
    }

    public override void Hide()
    {
        if (!IsActive)
        {
            return;
        }

        // Cleared before the closing flight, so input is ignored during it and a second Hide does
        // nothing.
        IsActive = false;
        m_UncertainChangeToNullDelay?.Stop();
        WorldUIPanel.Hide();
        PlaygroundWorldUI.Show(0);
        Playground.SetBlurred(false);
        base.Hide();
    }

    /// <summary>Closes the menu with a sector's mark, or with none.</summary>
    public void Choose(SetUncertainButton? sector)
    {
        if (!IsActive)
        {
            return;
        }

        if (sector is null)
        {
            PlayHideContextMenuSound();
        }
        else
        {
            sector.SetUncertainValue();
        }

        Hide();
    }

    /// <summary>Empties the menu's field, with its linked group, as one undo step, and pencils the mark in.</summary>
    public void SetUncertainValue(UncertainValue uncertainValue)
    {
        if (CurrentField?.FieldModel is { } field)
        {
            // A DependentID of 0 means that the field stands alone. Values are emptied before
            // marks are set, because DependentElementsController wipes a group's marks when it
            // sets the value of an uncertain field.
            if (field.DependentID != 0)
            {
                Playground.SetDependentGroupValue(field, 0, historySkip: false);
                Playground.ValidateUncertainDependentGroup(field, uncertainValue);
            }
            else
            {
                field.SetCurrentValue(0, historySkip: false);
            }

            field.UncertainValue = uncertainValue;
            Playground.BlinkController.BlinkUncertain();
        }

        PlaySound(ESoundName.SFX007_HoldChoose);
    }

    /// <summary>
    /// The index is SectorOf's result, 0 to 5, so the list must hold six sectors in order.
    /// </summary>
    public SetUncertainButton CalculateUncertainValue(int direction) => m_UncertainButtons[direction];

    public void PlayHideContextMenuSound() => PlaySound(ESoundName.SFX008B_HoldClose);

    protected override void OnWake() => m_UncertainButtons.ForEach(button => button.Init(this));

    protected override void OnUpdate()
    {
        if (IsActive && Game.Instance.ControllerDetection.IsJoyActive)
        {
            FollowGamepad();
        }
        else if (IsActive && !m_TouchReleaseKey)
        {
            FollowDrag();
        }
    }

    // The field moves when the screen turns.
    protected override void OnLateUpdate()
    {
        if (CurrentField.IsPresent())
        {
            Transform.Position = CurrentField.Transform.Position;
        }
    }

    /// <summary>
    /// Each sector spans 60 degrees, centred on a multiple of 60. Straight up is 90, and (90 + 30)
    /// / 60 gives 2; straight down is -90, becomes 270 and gives 5. The last remainder turns a 6,
    /// which rounding near 330 degrees could give, into 0.
    /// </summary>
    private static int SectorOf(Vector2 direction)
    {
        var angle = float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
        return ((int)(angle < -30 ? angle + 360 : angle) + 30) / 60 % 6;
    }

    private void FollowGamepad()
    {
        SelectJoyCurrentUncertainButton();
        if (Player.GetButtonDown(InputActions.RightFace))
        {
            ContextHUD.ApplyUncertain();
        }
        else if (Player.GetButtonDown(InputActions.LeftFace))
        {
            ContextHUD.ClearAllUncertain();
        }
        else if (!Player.GetButton(InputActions.RightSide1))
        {
            // Letting go of the held button confirms the selection, or closes without a mark when
            // there is none. A release in the same frame as a face button is caught in the next
            // one.
            Choose(SelectedUncertainButton);
        }
    }

    private void FollowDrag()
    {
        if (Input.IsHeld(PointerButton.Left))
        {
            SelectMouseCurrentUncertainButton();
            return;
        }

        m_TouchReleaseKey = true;
        // A pending reset would raise the change event later and dim the sectors that are lit
        // below for tapping.
        m_UncertainChangeToNullDelay?.Stop();
        if (Input.WentUp(PointerButton.Left) && ValidateMouseDragPos())
        {
            // The pointer may have moved since the last frame. The drag has passed the threshold
            // that PointAt uses, so a sector is certain to be selected.
            SelectMouseCurrentUncertainButton();
            Choose(SelectedUncertainButton);
        }
        else
        {
            // From here on the sectors' own buttons take the taps.
            m_UncertainButtons.ForEach(static button => button.MakeIsSelectedTrue());
        }
    }

    private bool ValidateMouseDragPos() => Drag.Length() > DragPixels;

    private void SelectJoyCurrentUncertainButton() => PointAt(Sticks.Left, StickThreshold);

    private void SelectMouseCurrentUncertainButton() => PointAt(Drag, DragPixels);

    /// <summary>
    /// The threshold is in the unit of the direction: pixels for a drag, axis deflection for a
    /// stick. A length equal to it still counts as rest.
    /// </summary>
    private void PointAt(Vector2 direction, float threshold)
    {
        if (direction.Length() > threshold)
        {
            SelectedUncertainButton = CalculateUncertainValue(SectorOf(direction));
            m_UncertainChangeToNullDelay?.Stop();
        }
        else if (SelectedUncertainButton is not null && m_UncertainChangeToNullDelay is not { IsRunning: true })
        {
            // Started only when no wait is running; restarting it every frame at rest would keep
            // it from ever ending.
            m_UncertainChangeToNullDelay = StartRoutine(SetSelectedUncertainToNull());
        }
    }

    private IEnumerator<Wait> SetSelectedUncertainToNull()
    {
        yield return Wait.Seconds(m_WaitForSetUncertainToNullDelay);
        SelectedUncertainButton = null;
    }
}
