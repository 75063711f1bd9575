namespace Varnel.Tessalune.Controls;

/// <summary>Quits on Escape. Not for the main scene, where Escape pauses.</summary>
public sealed class ExitApp : Component
{
    protected override void OnUpdate()
    {
        if (Input.WentDown(Key.Escape))
        {
            Application.Quit();
            Log.Info("Quit app");
        }
    }
}
