using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.UI;

/// <summary>Owns the screens under it and keeps exactly one of them open, beginning with the title.</summary>
public sealed class UIManager : Singleton<UIManager>
{
    public const string OverlayName = "OverlayImage";

    internal float m_OverlayFadeDuration = 0.5f;

    private readonly Dictionary<EView, BaseView> m_Views = [];
    private readonly List<EView> m_ViewsHistory = [];
    private Sequence? m_OverlaySeq;

    // Opening the first screen hides parts of the map and the board, which must have started by then.
    public UIManager() => StepOrder = StepOrders.Screens;

    public event Action<BaseView?>? ViewChanged;

    public Image OverlayImage => field ??= Scenes.FindObject(OverlayName)!.Require<Image>();

    /// <summary>Null before the first switch.</summary>
    public BaseView? CurrentView
    {
        get;
        set
        {
            field = value;
            ViewChanged?.Invoke(value);
        }
    }

    public void GoToView(int menuId) => GoToView((EView)menuId);

    public void GoToView(EView targetView)
    {
        if (CurrentView is { } leaving)
        {
            leaving.Close();
            m_ViewsHistory.Add(leaving.ViewType);
        }

        OpenView(targetView);
    }

    /// <summary>Reopens the screen that was closed last, if any.</summary>
    public void BackToPreviousView()
    {
        if (m_ViewsHistory is [.., var previous])
        {
            m_ViewsHistory.RemoveAt(m_ViewsHistory.Count - 1);
            CurrentView?.Close();
            OpenView(previous);
        }
    }

    /// <summary>Opens the title screen and starts its letters once the overlay has faded away.</summary>
    public void PlayOpening()
    {
        GoToView(EView.Opening);
        OverlayImage.Enabled = true;
        FadeOverlay(false, instant: false, ((OpeningView)m_Views[EView.Opening]).Execute);
    }

    public void FadeOverlay(bool value, bool instant, Action? onComplete)
    {
        if (value)
        {
            OverlayImage.Enabled = true;
        }

        RestartSequence(ref m_OverlaySeq)
            .Append(OverlayImage.TweenAlpha(value ? 1 : 0, instant ? 0 : m_OverlayFadeDuration))
            .OnComplete(() =>
            {
                OverlayImage.Enabled = value;
                onComplete?.Invoke();
            });
    }

    protected override void OnStart()
    {
        OverlayImage.Rectangle.AnchoredPosition = Vector2.Zero;
        foreach (var view in GetComponentsInChildren<BaseView>())
        {
            m_Views.Add(view.ViewType, view);
            view.Init();
        }

        PlayOpening();
    }

    private void OpenView(EView type)
    {
        var view = m_Views[type];
        CurrentView = view;
        view.Open();
    }
}
