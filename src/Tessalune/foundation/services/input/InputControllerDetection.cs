namespace Varnel.Tessalune.Controls;

/// <summary>Knows which device the player used last, and announces every change.</summary>
public sealed class InputControllerDetection : Component
{
    private bool m_HasAnnounced;

    // The press that changes the device must already be read as that device's.
    public InputControllerDetection() => StepOrder = StepOrders.Devices;

    /// <summary>Raised once with no controller at the start, so that every listener takes its first look.</summary>
    public event Action<Controller?>? ControllerHasChanged;

    public Controller? CurrentController { get; private set; }

    public bool IsJoyActive => CurrentController?.Kind == ControllerKind.Gamepad;

    /// <summary>The player steers a selection instead of pointing, and so needs to see it.</summary>
    public bool IsSelectObjectEnabled => CurrentController?.Kind is ControllerKind.Gamepad or ControllerKind.Keyboard;

    protected override void OnUpdate()
    {
        // Not in the start step: this one runs before those of the listeners.
        if (!m_HasAnnounced)
        {
            m_HasAnnounced = true;
            ControllerHasChanged?.Invoke(null);
        }

        if (Game.Instance.FreezeInput <= 0 && Player.LastActiveController != CurrentController)
        {
            CurrentController = Player.LastActiveController;
            ControllerHasChanged?.Invoke(CurrentController);
        }
    }
}
