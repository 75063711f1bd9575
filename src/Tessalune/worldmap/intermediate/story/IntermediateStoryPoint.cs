using Varnel.Tessalune.Utilities;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>One step of the after-level story. It acts once and passes the story on, after its pause if it has one.</summary>
public abstract class IntermediateStoryPoint : Component
{
    internal ELevelSource m_SupportedSources = ELevelSource.Default | ELevelSource.Progressive | ELevelSource.Tutorial;
    internal EPlatformType m_VisibleOnPlatforms = EPlatformType.Mobile;

    /// <summary>The rest of the story, while this step holds it.</summary>
    public Action? Callback { get; private set; }

    public Routine? CurrentRoutine { get; private set; }
    public bool Done { get; private set; }

    protected static IntermediateController Panel => WorldMap.Panel;
    protected static Finger Finger => Panel.IntermediateHUD.Finger;

    protected virtual Wait? Pause => null;

    public virtual void Init() => Done = false;

    /// <summary>Returns whether the step is meant for this source and platform; one that is not is skipped.</summary>
    public virtual bool Execute(ELevelSource source, Action? callback)
    {
        if ((source & m_SupportedSources) == 0 || !ValidateVisible())
        {
            Done = true;
            callback?.Invoke();
            return false;
        }

        Callback = callback;
        ActOnce();
        if (Pause is { } pause)
        {
            CurrentRoutine = StartRoutine(ContinueAfter(pause));
        }
        else
        {
            Continue();
        }

        return true;
    }

    public virtual void ForceComplete()
    {
        CurrentRoutine?.Stop();
        CurrentRoutine = null;
        ActOnce();
        Callback = null;
    }

    public bool ValidateVisible() => m_VisibleOnPlatforms.HasFlag(EPlatformType.Mobile);

    protected virtual void TargetAction()
    {
    }

    private IEnumerator<Wait> ContinueAfter(Wait pause)
    {
        yield return pause;
        CurrentRoutine = null;
        Continue();
    }

    private void Continue()
    {
        Callback?.Invoke();
        Callback = null;
    }

    private void ActOnce()
    {
        if (!Done)
        {
            Done = true;
            TargetAction();
        }
    }
}
