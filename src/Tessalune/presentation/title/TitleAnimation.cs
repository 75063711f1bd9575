/*
 * Keeps the title's state and drives the letters of the current language's version. TweenVisible
 * flips the state and runs ChangeLetters, FadeOutTitle hides all letters at once, and SetVisible
 * jumps without a fade. Each of these ends in Settle, which turns the passing status into Visible
 * or Hidden and then calls the caller's completion.
 */
using Varnel.Tessalune.Config;

namespace Varnel.Tessalune.Opening;

/// <summary>Fades the title, in the game's language, in and out letter by letter.</summary>
public sealed class TitleAnimation : Component
{
    internal ELanguageVersion m_CurrentVersion;

    /// <summary>In the order of <see cref="ELanguageVersion"/>.</summary>
    internal List<TitleVersion> m_TitleVersion = [];
    internal Color m_CurrentColor;

    private Routine? m_ChangeVisibleRoutine;

    // The state that the title is in or on its way to.
    private bool m_IsVisible;

    public ETitleAnimationStatus CurrentStatus { get; private set; }
    /// <summary>
    /// The enum's number is the list index, so the list needs an entry for the language in use.
    /// </summary>
    public TitleVersion CurrentTitle => m_TitleVersion[(int)m_CurrentVersion];

    public void SetVisible(bool value)
    {
        m_ChangeVisibleRoutine?.Stop();
        m_ChangeVisibleRoutine = null;
        m_IsVisible = value;
        CurrentTitle.SetVisible(value);
        Settle(null);
    }

    /// <summary>Turns the title to its other state, one letter after another.</summary>
    public void TweenVisible(Action? onComplete)
    {
        // An empty title has no last letter for ChangeLetters to end on, so neither the state nor
        // onComplete is touched.
        if (CurrentTitle.Letters.Count == 0)
        {
            return;
        }

        m_IsVisible = !m_IsVisible;
        CurrentStatus = m_IsVisible ? ETitleAnimationStatus.Showing : ETitleAnimationStatus.Hiding;
        m_ChangeVisibleRoutine = StartRoutine(ChangeLetters(() => Settle(onComplete)));
    }

    /// <summary>Fades all letters out together.</summary>
    public void FadeOutTitle(Action? onComplete)
    {
        if (CurrentTitle.Letters.Count == 0)
        {
            return;
        }

        m_IsVisible = false;
        CurrentStatus = ETitleAnimationStatus.Hiding;
        foreach (var (index, letter) in CurrentTitle.Letters.Index())
        {
            // All letters fade for the same time, so the first one's completion can stand for the
            // whole title.
            letter.SetVisible(false, instant: false, wholeTitle: true, index == 0 ? () => Settle(onComplete) : null);
        }
    }

    /// <summary>Jumps to the end of a letter-by-letter change, whose completion then never comes.</summary>
    public void StopAnimation()
    {
        // A fade by FadeOutTitle from a settled title has no routine, so it is not cut short here.
        if (CurrentStatus is ETitleAnimationStatus.Showing or ETitleAnimationStatus.Hiding && m_ChangeVisibleRoutine is not null)
        {
            SetVisible(m_IsVisible);
        }
    }

    public void ValidateCurrentColor()
    {
        foreach (var letter in CurrentTitle.Letters)
        {
            letter.SetLetterColor(m_CurrentColor);
        }
    }

    protected override void OnWake()
    {
        if (Game.Exists)
        {
            m_CurrentVersion = Game.Instance.CurrentLanguageVersion;
        }

        foreach (var version in m_TitleVersion)
        {
            version.SceneObject.SetActive(version == CurrentTitle);
        }

        SetVisible(false);
    }

    private IEnumerator<Wait> ChangeLetters(Action onLastLetterDone)
    {
        var letters = CurrentTitle.Letters;
        // Stops before the last letter, which alone carries the completion. With four letters and
        // a delay of 0.3 seconds, the last starts after 0.9 seconds.
        for (var i = 0; i < letters.Count - 1; i++)
        {
            letters[i].SetVisible(m_IsVisible, instant: false, wholeTitle: false);
            yield return Wait.Seconds(
                m_IsVisible ? letters[i].LetterFadeInDelay : Settings.Instance.Opening.SingleLetterFadeOutDelay);
        }

        letters[^1].SetVisible(m_IsVisible, instant: false, wholeTitle: false, onLastLetterDone);
    }

    private void Settle(Action? onComplete)
    {
        // The state is settled before the callback runs, because the callback may start the next
        // change.
        m_ChangeVisibleRoutine = null;
        CurrentStatus = m_IsVisible ? ETitleAnimationStatus.Visible : ETitleAnimationStatus.Hidden;
        onComplete?.Invoke();
    }
}
