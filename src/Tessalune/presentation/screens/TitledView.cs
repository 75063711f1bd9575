using Varnel.Tessalune.Opening;

namespace Varnel.Tessalune.UI.View;

/// <summary>A screen that brings the title in, holds it and takes it away, and lets the player cut each stage short.</summary>
public abstract class TitledView : BaseView
{
    internal TitleAnimation m_Title = null!;

    private Routine? m_IsShownRoutine;

    /// <summary>How long the title stays when its fade-in was skipped.</summary>
    protected abstract float SkippedHoldDuration { get; }

    /// <summary>The title is coming in or standing, so <see cref="SkipTitle"/> has something to cut short.</summary>
    protected bool CanSkipTitle => m_Title.CurrentStatus is ETitleAnimationStatus.Showing or ETitleAnimationStatus.Visible;

    /// <summary>The title has gone.</summary>
    protected abstract void OnHideComplete();

    /// <summary>Lets the whole title stand for this many seconds and then fades it out.</summary>
    protected void ShowDelay(float delay)
    {
        m_IsShownRoutine?.Stop();
        m_IsShownRoutine = this.StartMethodDelayed(delay, () => m_Title.FadeOutTitle(OnHideComplete));
    }

    protected void SkipTitle()
    {
        if (m_Title.CurrentStatus == ETitleAnimationStatus.Showing)
        {
            OnSkipShowing();
        }
        else if (m_Title.CurrentStatus == ETitleAnimationStatus.Visible)
        {
            CallSkipFadeOut();
        }
    }

    private void OnSkipShowing()
    {
        m_Title.StopAnimation();
        ShowDelay(SkippedHoldDuration);
    }

    private void CallSkipFadeOut()
    {
        m_IsShownRoutine?.Stop();
        m_Title.TweenVisible(OnHideComplete);
    }
}
