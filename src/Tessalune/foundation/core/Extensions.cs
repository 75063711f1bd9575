namespace Varnel.Tessalune;

/// <summary>Small helpers used all over the game.</summary>
public static partial class Extensions
{
    /// <summary>Runs an action after some seconds of game time, unless the component's object is deactivated first.</summary>
    public static Routine StartMethodDelayed(this Component component, float delay, Action action)
    {
        return component.StartRoutine(Delayed());

        IEnumerator<Wait> Delayed()
        {
            yield return Wait.Seconds(delay);
            action();
        }
    }

    /// <inheritdoc cref="StartMethodDelayed(Component, float, Action)"/>
    public static Routine StartMethodDelayed(this Component component, Action action, float delay) =>
        component.StartMethodDelayed(delay, action);

    /// <summary>Runs an action once this frame is drawn, unless the component's object is deactivated first.</summary>
    public static Routine StartAtEndOfFrame(this Component component, Action action)
    {
        return component.StartRoutine(Deferred());

        IEnumerator<Wait> Deferred()
        {
            yield return Wait.EndOfFrame;
            action();
        }
    }
}
