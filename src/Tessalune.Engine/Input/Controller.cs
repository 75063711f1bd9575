namespace Varnel.Engine;

public enum ControllerKind
{
    Keyboard,

    /// <summary>Mouse and touch.</summary>
    Pointer,
    Gamepad,
}

/// <summary>One input device.</summary>
public sealed class Controller
{
    private const float DeadZone = 0.25f;

    private readonly float[] m_Axes = new float[4];
    private readonly (float Level, double Until)[] m_Motors = new (float, double)[2];

    internal Controller(ControllerKind kind, int id = 0) => (Kind, Id) = (kind, id);

    public ControllerKind Kind { get; }

    internal int Id { get; }
    internal HashSet<int> Held { get; } = [];

    /// <summary>Runs motor 0 (low) or 1 (high) of a gamepad at a level from 0 to 1.</summary>
    public void SetVibration(int motor, float level, float seconds)
    {
        if (Kind == ControllerKind.Gamepad && (level > 0 || m_Motors[motor].Level > 0))
        {
            m_Motors[motor] = (Math.Clamp(level, 0, 1), Runtime.Current.Clock.Real + seconds);
            Runtime.Current.Host.Rumble(Id, m_Motors[0].Level, m_Motors[1].Level);
        }
    }

    internal void StopMotorsDueBy(double time)
    {
        for (var motor = 0; motor < m_Motors.Length; motor++)
        {
            if (m_Motors[motor].Until <= time)
            {
                SetVibration(motor, 0, 0);
            }
        }
    }

    internal void SetAxis(GamepadAxis axis, float value) => m_Axes[(int)axis] = value;

    /// <summary>The dead zone is round, so a resting stick reads exactly 0 and a pushed one keeps its direction.</summary>
    internal float GetAxis(GamepadAxis axis)
    {
        var stick = (int)axis & ~1;
        var push = float.Hypot(m_Axes[stick], m_Axes[stick + 1]);
        return push <= DeadZone ? 0 : m_Axes[(int)axis] / push * Math.Min((push - DeadZone) / (1 - DeadZone), 1);
    }

    internal void CenterAxes() => Array.Clear(m_Axes);
}
