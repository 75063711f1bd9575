namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>Keeps another object, such as a button hint, active only while a gamepad is in use.</summary>
public sealed class GamepadOnly : Component
{
    internal SceneObject m_Content = null!;

    protected override void OnLateUpdate() => m_Content.SetActive(Game.Exists && Game.Instance.ControllerDetection.IsJoyActive);
}
