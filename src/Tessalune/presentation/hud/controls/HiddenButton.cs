/*
 * Counts presses of the Button on its object and, once enough have come in a row, raises
 * ButtonListeners and then OnClickEvent. Each earlier press restarts a delayed reset, so the time
 * limit applies between neighbouring taps, not to the whole series.
 */
namespace Varnel.Tessalune.UI;

/// <summary>Makes the button on its object act only on a quick series of taps.</summary>
public sealed class HiddenButton : Component
{
    internal float m_MaxClickBreak = 0.7f;
    internal int m_TargetClickCount = 4;

    private int m_ClickCounter;

    public event Action? ButtonListeners;

    public ButtonEvent OnClickEvent { get; } = new();

    private Routine? AfterClickRoutine { get; set; }

    public void OnClick()
    {
        AfterClickRoutine?.Stop();
        // By default, taps one to three only count and the fourth acts.
        if (++m_ClickCounter < m_TargetClickCount)
        {
            AfterClickRoutine = this.StartMethodDelayed(m_MaxClickBreak, () => m_ClickCounter = 0);
            return;
        }

        ButtonListeners?.Invoke();
        OnClickEvent.Invoke();
        m_ClickCounter = 0;
    }

    protected override void OnStart()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.Clicked += OnClick;
        }
        else
        {
            Enabled = false;
        }
    }
}
