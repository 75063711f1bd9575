using Varnel.Tessalune.Opening;

namespace Varnel.Tessalune.UI.View;

/// <summary>A screen that brings the title in, holds it and takes it away, and lets the player cut each stage short.</summary>
public abstract class TitledView : BaseView
{
    internal TitleAnimation m_Title = null!;

    private Routine? m_HoldRoutine;

    /// <summary>How long the title stays once it is whole.</summary>
    protected abstract float HoldDuration { get; }

    /// <summary>How long it stays when its fade-in was skipped.</summary>
    protected abstract float SkippedHoldDuration { get; }

    /// <summary>The title is coming in or standing, so <see cref="SkipTitle"/> has something to cut short.</summary>
    protected bool CanSkipTitle => m_Title.CurrentStatus is ETitleAnimationStatus.Showing or ETitleAnimationStatus.Visible;

    protected abstract void OnTitleHideComplete();

    protected void PlayTitle() => m_Title.TweenVisible(() => Hold(HoldDuration));

    protected void SkipTitle()
    {
        if (m_Title.CurrentStatus == ETitleAnimationStatus.Showing)
        {
            m_Title.StopAnimation();
            Hold(SkippedHoldDuration);
        }
        else if (m_Title.CurrentStatus == ETitleAnimationStatus.Visible)
        {
            m_HoldRoutine?.Stop();
            m_Title.TweenVisible(OnTitleHideComplete);
        }
    }

    private void Hold(float seconds)
    {
        m_HoldRoutine?.Stop();
        m_HoldRoutine = this.StartMethodDelayed(seconds, () => m_Title.FadeOutTitle(OnTitleHideComplete));
    }
}
