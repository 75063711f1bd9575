using Varnel.Tessalune.PlaygroundService;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Utilities;

/// <summary>A small menu that opens at a cell of a board.</summary>
public class MyContextMenu : BoardComponent
{
    internal float m_OpenMenuDuration = 1;
    internal float m_CloseMenuDuration = 0.2f;

    /// <summary>An optional picture behind the options, which grows and shrinks with their flight.</summary>
    internal Transform? m_Backdrop;

    private Sequence? m_TweenSeq;

    /// <summary>True as the menu opens; false when it has finished closing, unless it opens again at once.</summary>
    public event Action<bool>? VisibleChanged;

    public bool IsHidden => !SceneObject.ActiveSelf;

    /// <summary>The view that the menu was last opened on.</summary>
    public IMapViewObject? m_CurrentMapObject { get; private set; }

    private List<ContextMenuOption> Options => GetComponentsInChildren<ContextMenuOption>();

    public virtual void Init() => SetDefaultValues();

    public virtual void Open(Vector3 openPosition, IMapViewObject? view, Vector2 holdStartPos)
    {
        if (view is not null)
        {
            Hide(() => Show(openPosition, view));
        }
    }

    public virtual void Hide() => Hide(null);

    /// <param name="onCompleted">Runs in place of <see cref="VisibleChanged"/>.</param>
    public virtual void Hide(Action? onCompleted)
    {
        var sequence = RestartSequence(ref m_TweenSeq);
        Options.ForEach(option => option.Hide(sequence, m_CloseMenuDuration));
        ScaleBackdrop(sequence, 0, m_CloseMenuDuration);
        sequence.OnComplete(() =>
        {
            SceneObject.SetActive(false);
            (onCompleted ?? RaiseHidden)();
        });

        // A hidden menu has nothing to take back, and cannot hear the input that it would miss meanwhile.
        if (IsHidden)
        {
            sequence.Kill(complete: true);
        }
    }

    /// <summary>Closes the menu without an event.</summary>
    private void SetDefaultValues() => Hide(static () => { });

    private void RaiseHidden() => VisibleChanged?.Invoke(false);

    private void Show(Vector3 position, IMapViewObject view)
    {
        SceneObject.SetActive(true);
        m_CurrentMapObject = view;
        Transform.Position = position;
        var sequence = RestartSequence(ref m_TweenSeq);
        Options.ForEach(option => option.Open(view, sequence, m_OpenMenuDuration));
        ScaleBackdrop(sequence, 1, m_OpenMenuDuration);
        VisibleChanged?.Invoke(true);
    }

    private void ScaleBackdrop(Sequence sequence, float scale, float duration)
    {
        if (m_Backdrop is not null)
        {
            sequence.Insert(0, m_Backdrop.TweenScale(scale, duration));
        }
    }
}
