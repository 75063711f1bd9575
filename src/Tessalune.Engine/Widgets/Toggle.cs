namespace Varnel.Engine;

/// <summary>A button that is on or off.</summary>
public sealed class Toggle : Button
{
    public Toggle() => Clicked += () => IsOn = !IsOn;

    public event Action<bool>? ValueChanged;

    /// <summary>Active exactly while the toggle is on.</summary>
    public SceneObject? Checkmark { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Checkmark?.SetActive(value);
                ValueChanged?.Invoke(value);
            }
        }
    }

    protected internal override void OnWake() => Checkmark?.SetActive(IsOn);
}
