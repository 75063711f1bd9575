using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>What dots and buttons share: a place on the path and the events that their decorators follow.</summary>
public abstract class PathObject : Component, IPathObject
{
    public event Action<IPathObject?, ESelection>? SomePathObjectPressed;
    public event Action<Vector3, ESelection>? ThisPathObjectPressed;
    public event Action<ESelection>? Shown;
    public event Action<Vector3>? MovedToLocalPos;
    public event Action<float>? FlyingValueChanged;
    public event Action<int>? StartPositionReached;

    public PathController? Owner { get; set; }
    public Vector3 StartLocalPos { get; private set; }
    public Vector3 CurrentPositionOffset => StartLocalPos - Transform.LocalPosition;
    public Vector3 FocusPosition => Transform.Position + CurrentPositionOffset;

    public float FlyingValue
    {
        get;
        set
        {
            field = value;
            FlyingValueChanged?.Invoke(value);
        }
    } = 1;

    public virtual void Init(PathController owner)
    {
        Owner = owner;
        owner.ChooseLevelButtonPressed += OnChooseLevelButtonPressed;
        InitLook();
    }

    public void Show(ESelection selection = ESelection.Flight) => Shown?.Invoke(selection);

    public void MoveToLocalPosition(Vector3 target) => MovedToLocalPos?.Invoke(target);

    /// <summary>Takes on at once the look that the running animations lead to.</summary>
    public void FinishAnimations() =>
        GetComponentsInChildren<IPathDecorator>(includeInactive: true).ForEach(decorator => decorator.FinishAnimation());

    public void ReachStartPositionEvent(int levelId) => StartPositionReached?.Invoke(levelId);

    public virtual void OnChooseLevelButtonPressed(ChooseLevelButton? button, ESelection selection) =>
        SomePathObjectPressed?.Invoke(button, selection);

    protected void RaisePressed(Vector3 target, ESelection selection) => ThisPathObjectPressed?.Invoke(target, selection);

    protected virtual void InitLook()
    {
        StartLocalPos = Transform.LocalPosition;

        // Inactive parts count too: a culled button and a key hint without a gamepad are switched off.
        GetComponentsInChildren<IPathDecorator>(includeInactive: true).ForEach(decorator => decorator.Init(this));
        GetComponentsInChildren<IMapObjectDecorator>(includeInactive: true).ForEach(decorator => decorator.Init(null!));
    }
}
