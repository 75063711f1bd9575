using Varnel.Tessalune.CameraService;
using Varnel.Tessalune.Config;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Base of the path's decorators: the owner's events as steps to override, and one animation at a time.</summary>
public abstract class PathDecorator<TOwner> : Component, IPathDecorator where TOwner : class, IPathObject
{
    private Action? m_Unsubscribe;
    private Sequence? m_Sequence;

    protected static float AnimationTime => Settings.Instance.Animations.ChooseLevelButton_AnimationDuration;
    protected static float StartDelay => Settings.Instance.Animations.ChooseLevelButton_AnimationDelay;
    protected static float FadeTime => Settings.Instance.Animations.ChooseLevelButton_FadeDuration;

    /// <summary>The delay with which a fade ends together with a movement.</summary>
    protected static float LateFadeDelay => Math.Max(0, AnimationTime - FadeTime);
    protected static BiomeSettings Look => Settings.Instance.Biome;

    protected TOwner Owner { get; private set; } = null!;
    protected SpriteRenderer Renderer => field ??= Require<SpriteRenderer>();

    public void Init(IPathObject owner)
    {
        ClearData();
        Owner = (TOwner)owner;
        Subscribe();
        OnInit();
    }

    public void ClearData()
    {
        m_Unsubscribe?.Invoke();
        m_Unsubscribe = null;
    }

    protected virtual void Subscribe()
    {
        Owner.SomePathObjectPressed += OnSomePressed;
        Owner.ThisPathObjectPressed += OnThisPressed;
        Owner.Shown += Show;
        OnClear(() =>
        {
            Owner.SomePathObjectPressed -= OnSomePressed;
            Owner.ThisPathObjectPressed -= OnThisPressed;
            Owner.Shown -= Show;
        });
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnSomePressed(IPathObject? pressed, ESelection selection)
    {
    }

    protected virtual void OnThisPressed(Vector3 target, ESelection selection)
    {
    }

    protected virtual void OnShown()
    {
    }

    // Whatever the owner went through before it was shown ends with the show, when that is instant.
    private void Show(ESelection selection)
    {
        OnShown();
        FinishAnimationIf(selection);
    }

    /// <summary>Leaves <see cref="ClearData"/> the way to undo a subscription.</summary>
    protected void OnClear(Action unsubscribe) => m_Unsubscribe += unsubscribe;

    /// <summary>Calls back whenever the controller changes, and at once if a gamepad or the keys are in use already.</summary>
    protected void FollowController(Action changed)
    {
        if (!Game.Exists)
        {
            return;
        }

        var detection = Game.Instance.ControllerDetection;
        detection.ControllerHasChanged += Handle;
        OnClear(() => detection.ControllerHasChanged -= Handle);
        if (detection.IsSelectObjectEnabled)
        {
            changed();
        }

        void Handle(Controller? controller) => changed();
    }

    protected void FollowResolution(Action<MyResolution> changed)
    {
        if (Game.Exists)
        {
            var resolutions = Game.Instance.ScreenController.ResolutionController;
            resolutions.ResolutionChanged += changed;
            OnClear(() => resolutions.ResolutionChanged -= changed);
        }
    }

    protected void FollowPanel(Action<bool> activeChanged)
    {
        if (Game.Exists)
        {
            var panel = WorldMap.Panel;
            panel.IntermediateActiveChanged += activeChanged;
            OnClear(() => panel.IntermediateActiveChanged -= activeChanged);
        }
    }

    /// <summary>Ends the running animation and starts an empty one.</summary>
    protected Sequence Animate() => RestartSequence(ref m_Sequence);

    /// <summary>Ends the running animation and starts this one with the ease of all the path's movements.</summary>
    protected Sequence Glide(Tween tween, float delay = 0) => Animate().Insert(delay, tween.WithEase(Ease.InOutCirc));

    protected void StopAnimation() => m_Sequence?.Kill();

    /// <summary>Skips to the end of the animation under way; an endless one has none.</summary>
    public void FinishAnimation()
    {
        if (m_Sequence is { IsEndless: false })
        {
            m_Sequence.Kill(complete: true);
        }
    }

    /// <summary>An instant press or show skips to the end of the animation under way.</summary>
    protected void FinishAnimationIf(ESelection selection)
    {
        if (selection.IsInstant)
        {
            FinishAnimation();
        }
    }

    protected void TurnTo(float degrees) => Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = degrees };
}
