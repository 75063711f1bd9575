namespace Varnel.Tessalune.SceneTools;

/// <summary>Unlocks every level: at the start with <see cref="Game.UnlockAllLevels"/>, or by Ctrl+U in debug mode.</summary>
public sealed class UnlockAllLevels : Component
{
    private const float StartDelay = 1;

    protected override void OnStart()
    {
        if (Game.Instance.UnlockAllLevels)
        {
            this.StartMethodDelayed(StartDelay, Unlock);
        }
    }

    protected override void OnUpdate()
    {
        if (Game.Instance.DebugMode && Input.IsHeld(Key.LeftControl) && Input.WentDown(Key.U))
        {
            Log.Info("Unlock all levels");
            Unlock();
        }
    }

    private static void Unlock() =>
        Game.Instance.LevelManager.Progress.UnlockNextLevels(Game.Instance.Biomes.PathController.ChooseLevelButtons);
}
