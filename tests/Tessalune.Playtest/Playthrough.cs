using Varnel.Tessalune.Level;
using Varnel.Tessalune.Stage;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Playtest;

/// <summary>Starts the real game on a headless host and works it as a player does: through the devices only.</summary>
public static class Playthrough
{
    /// <summary>The open screen; null before the first.</summary>
    public static EView? View => UIManager.Exists ? UIManager.Instance.CurrentView?.ViewType : null;

    /// <summary>The map is on screen, at rest, and takes input.</summary>
    public static bool IsMapReady =>
        View == EView.BiomeView && Game.Instance.FreezeInput == 0
        && Game.Instance.Biomes is { BiomeScrollView: { IsReady: true, IsLocked: false }, BlurRef.IsBusy: false };

    /// <summary>Where an object shows on the screen, through the last camera that draws its layer.</summary>
    public static Vector2 ScreenPointOf(SceneObject target) =>
        Scenes.FindComponents<Camera>()
            .Where(camera => camera is { IsRunning: true, TargetTexture: null } && camera.Sees(target.Layer))
            .MaxBy(camera => camera.Order)?.WorldToScreenPoint(MiddleOf(target.Transform))
        ?? throw new InvalidOperationException($"No camera shows \"{target.Name}\".");

    private static Vector3 MiddleOf(Transform target) =>
        target.TransformPoint(new Vector3((target as RectangleTransform)?.Rect.Center ?? default, 0));

    extension(HeadlessHost host)
    {
        /// <summary>
        /// Goes through the loading scene to the main scene's first frame, from a saved record if one is given.
        /// </summary>
        public HeadlessHost StartGame(TotalProgress? save = null, GameOptions? options = null)
        {
            if (save is not null)
            {
                Preferences.SetString("PROGRESS_KEY", save.ToJson());
            }

            GameApp.Start(options ?? new GameOptions());
            host.RunUntil(() => Scenes.CurrentName == MainScene.Name);
            return host;
        }

        /// <summary>Starts a game whose tutorial is done and waits for the title to give way to the map.</summary>
        public HeadlessHost StartOnMap(TotalProgress? save = null, GameOptions? options = null)
        {
            host.StartGame(save ?? Saves.After(0), options).WaitForMap();
            return host;
        }

        public void WaitForMap() => host.RunUntil(() => IsMapReady);

        public void WaitFor(EView view) => host.RunUntil(() => View == view, description: $"the {view} screen is open");

        public void ClickOn(SceneObject target) => host.Click(ScreenPointOf(target));

        public void ClickOn(Component target) => host.ClickOn(target.SceneObject);

        /// <summary>Clicks the first active object of that name.</summary>
        public void ClickOn(string name) =>
            host.ClickOn(Scenes.FindObject(name) ?? throw new InvalidOperationException($"Nothing active is named \"{name}\"."));
    }
}
