using Varnel.Tessalune.Utilities;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>One step of the after-level story. It acts once and passes the story on, after its pause if it has one.</summary>
public abstract class IntermediateStoryPoint : Component
{
    internal ELevelSource m_SupportedSources = ELevelSource.Default | ELevelSource.Progressive | ELevelSource.Tutorial;
    internal EPlatformType m_VisibleOnPlatforms = EPlatformType.Mobile;

    public Routine? CurrentRoutine { get; private set; }
    public bool Done { get; private set; }

    protected static IntermediateController Panel => WorldMap.Panel;
    protected static Finger Finger => Panel.IntermediateHUD.Finger;

    protected virtual Wait? Pause => null;

    public virtual void Init() => Done = false;

    /// <summary>Returns whether the step is meant for this source and platform; one that is not is skipped.</summary>
    public virtual bool Execute(ELevelSource source, Action? callback)
    {
        var applies = (source & m_SupportedSources) != 0 && ValidateVisible();
        Done |= !applies;
        ActOnce();
        if (applies && Pause is { } pause)
        {
            CurrentRoutine = StartRoutine(ContinueAfter(pause, callback));
        }
        else
        {
            callback?.Invoke();
        }

        return applies;
    }

    public virtual void ForceComplete()
    {
        CurrentRoutine?.Stop();
        ActOnce();
    }

    public bool ValidateVisible() => m_VisibleOnPlatforms.HasFlag(EPlatformType.Mobile);

    protected virtual void TargetAction()
    {
    }

    private static IEnumerator<Wait> ContinueAfter(Wait pause, Action? callback)
    {
        yield return pause;
        callback?.Invoke();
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
