namespace Varnel.Engine;

/// <summary>Makes the images and colliders on and under its object pressable. It has no look of its own.</summary>
public class Button : Component, IHoverHandler, IPressHandler
{
    public event Action? Clicked;
    public event Action? Pressed;

    /// <summary>Follows every <see cref="Pressed"/>, however the press ends.</summary>
    public event Action? Released;

    /// <summary><see cref="IsHovered"/> or <see cref="IsPressed"/> has changed.</summary>
    public event Action? StateChanged;

    /// <summary>While false, the button still takes the pointer but does nothing with it.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>The image on the button's own object, if it has one.</summary>
    public Image? Image => GetComponent<Image>();

    void IHoverHandler.OnPointerEnter() => SetHovered(true);

    void IHoverHandler.OnPointerExit() => SetHovered(false);

    void IPressHandler.OnPointerDown(PointerEvent pointer) => SetPressed(Interactable);

    void IPressHandler.OnPointerUp(bool isClick)
    {
        isClick &= IsPressed && Interactable;
        SetPressed(false);
        if (isClick)
        {
            Clicked?.Invoke();
        }
    }

    protected internal override void OnDisable()
    {
        if (!SceneObject.IsDestroyed)
        {
            SetPressed(false);
            SetHovered(false);
        }
    }

    private void SetHovered(bool hovered)
    {
        if (IsHovered != hovered)
        {
            IsHovered = hovered;
            StateChanged?.Invoke();
        }
    }

    private void SetPressed(bool pressed)
    {
        if (IsPressed != pressed)
        {
            IsPressed = pressed;
            StateChanged?.Invoke();
            (pressed ? Pressed : Released)?.Invoke();
        }
    }
}
