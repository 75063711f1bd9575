namespace Varnel.Tessalune.Controls;

/// <summary>Scales the distance that turns a press into a drag with the width of the screen.</summary>
public sealed class DragSensitivity : Component
{
    internal float screenPercent = 1.5f;

    protected override void OnStart()
    {
        Apply();
        if (Game.Exists)
        {
            Game.Instance.ScreenController.ScreenUpdated += Apply;
        }
    }

    private void Apply() => EventSystem.Current?.DragThreshold = (int)MathF.Ceiling(Screen.Width * screenPercent / 100);
}
