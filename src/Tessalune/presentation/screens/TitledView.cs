using Varnel.Tessalune.Opening;

namespace Varnel.Tessalune.UI.View;

/// <summary>A screen that brings the title in, holds it and takes it away, and lets the player cut each stage short.</summary>
public abstract class TitledView : BaseView
{
    internal TitleAnimation m_Title = null!;

    private Routine? m_IsShownRoutine;

    /// <summary>How long the title stays once it is whole.</summary>
    protected abstract float HoldDuration { get; }

    /// <summary>How long it stays when its fade-in was skipped.</summary>
    protected abstract float SkippedHoldDuration { get; }

    /// <summary>The title is coming in or standing, so <see cref="SkipTitle"/> has something to cut short.</summary>
    protected bool CanSkipTitle => m_Title.CurrentStatus is ETitleAnimationStatus.Showing or ETitleAnimationStatus.Visible;

    /// <summary>The title has gone.</summary>
    protected abstract void OnHideComplete();

    protected void PlayTitle() => m_Title.TweenVisible(OnShowComplete);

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

    private void OnShowComplete() => ShowTitleDelay(HoldDuration);

    private void OnSkipShowing()
    {
        m_Title.StopAnimation();
        ShowTitleDelay(SkippedHoldDuration);
    }

    private void CallSkipFadeOut()
    {
        m_IsShownRoutine?.Stop();
        m_Title.TweenVisible(OnHideComplete);
    }

    private void ShowTitleDelay(float seconds)
    {
        m_IsShownRoutine?.Stop();
        m_IsShownRoutine = this.StartMethodDelayed(seconds, () => m_Title.FadeOutTitle(OnHideComplete));
    }
}
