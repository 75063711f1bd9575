using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.UI.View;

/// <summary>The title and then the credits, after the last level or from the map's credits button.</summary>
public sealed class CreditsView : TitledView
{
    private const float ImageInterval = 0.3f;
    private const float TextDelay = 0.6f;

    /// <summary>In showing order. The labels on and under an image follow it in.</summary>
    internal List<Renderer> m_CreditsImages = [];
    internal Button m_SkipButton = null!;
    internal float m_StartDelay = 0.5f;
    internal float m_ShownTitleDuration = 1;
    internal float m_ShownTitleSkippedDuration = 1;
    internal float m_FadeInDuration = 1;
    internal float m_FadeOutDuration = 1;
    internal float m_ShownCreditsDuration = 10;

    private Sequence? m_TweenCreditsFadeSeq;

    /// <summary>The screen holds one count of <see cref="Game.FreezeInput"/>.</summary>
    public bool IsBusy { get; set; }

    /// <summary>All the credits have faded in.</summary>
    public bool CreditsShown { get; set; }

    protected override float SkippedHoldDuration => m_ShownTitleSkippedDuration;

    private static CreditsButton CreditsButton => Game.Instance.Biomes.PathController.CurrentCreditsButton;

    private IEnumerable<Renderer> Graphics =>
        m_CreditsImages.SelectMany(image => image.GetComponentsInChildren<Label>().Prepend(image));

    public override void Init()
    {
        base.Init();
        m_ViewType = EView.Credits;
    }

    public override void Open()
    {
        base.Open();
        CreditsFlow();
        SetCreditsVisible(false);
        m_Title.SetVisible(false);
        m_SkipButton.Interactable = CreditsShown = false;
        if (!IsBusy)
        {
            IsBusy = true;
            Game.Instance.FreezeInput++;
        }

        // Now rather than at the end, so that closing the game during the credits cannot lose the win.
        // From the credits button, the current level is only the one opened last, which may have been left unsolved.
        if (!CreditsButton.IsClicked)
        {
            Game.Instance.LevelManager.Progress.CompleteCurrentLevel();
        }
    }

    public override void Close()
    {
        base.Close();
        SetCreditsVisible(false);
        m_Title.SetVisible(false);
        if (IsBusy)
        {
            IsBusy = false;
            Game.Instance.FreezeInput--;
        }

        // The blur's cameras stay on for its fade; the level buttons switch them off when they are back in place.
        if (CreditsButton.IsClicked)
        {
            Game.Instance.Biomes.BiomeScrollView.IsLocked = false;
            CreditsButton.IsClicked = false;
        }
    }

    public void Skip() => HideCredits();

    // This screen froze the input itself, so it does not ask.
    protected override void OnUpdate()
    {
        if (SkipInput.IsGiven)
        {
            InputSkip();
        }
    }

    protected override void OnHideComplete() => OnTitleHideComplete();

    private void InputSkip()
    {
        if (CreditsShown)
        {
            HideCredits();
        }
        else
        {
            this.StartAtEndOfFrame(SkipAnimation);
        }
    }

    private void CreditsFlow() => this.StartMethodDelayed(m_StartDelay, ShowOpening);

    private void OnTitleHideComplete() => ShowCredits();

    private void SetCreditsVisible(bool value)
    {
        m_TweenCreditsFadeSeq?.Kill();
        foreach (var graphic in Graphics)
        {
            graphic.Alpha = value ? 1 : 0;
        }
    }

    private void ShowOpening()
    {
        m_Title.SceneObject.SetActive(true);
        m_Title.SetVisible(false);
        m_Title.TweenVisible(ShowTitleDelay);
    }

    private void ShowTitleDelay() => ShowDelay(m_ShownTitleDuration);

    private void SkipAnimation()
    {
        if (CanSkipTitle)
        {
            Game.Instance.Audio.PlaySound(ESoundName.SFX004B_Interaction);
            SkipTitle();
        }
    }

    private void ShowCredits()
    {
        var sequence = RestartSequence(ref m_TweenCreditsFadeSeq);
        foreach (var (index, image) in m_CreditsImages.Index())
        {
            sequence.Insert(index * ImageInterval, image.TweenAlpha(1, m_FadeInDuration));
            foreach (var label in image.GetComponentsInChildren<Label>())
            {
                sequence.Insert((index * ImageInterval) + TextDelay, label.TweenAlpha(1, m_FadeInDuration));
            }
        }

        sequence.AppendCallback(() => m_SkipButton.Interactable = CreditsShown = true)
            .AppendInterval(m_ShownCreditsDuration)
            .OnComplete(HideCredits);
    }

    private void HideCredits()
    {
        var sequence = RestartSequence(ref m_TweenCreditsFadeSeq).OnComplete(BackToBiomeView);
        foreach (var graphic in Graphics)
        {
            sequence.Insert(0, graphic.TweenAlpha(0, m_FadeOutDuration));
        }
    }

    private void BackToBiomeView() => UIManager.Instance.GoToView(EView.BiomeView);
}
