using Varnel.Tessalune.Audio;
using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.PlaygroundService;

/// <summary>A part of the board, with short ways to the services that all of them use.</summary>
public abstract class BoardComponent : Component
{
    protected static PlaygroundController Playground => Game.Instance.Playground;

    /// <summary>Silent in a scene without the application core.</summary>
    protected static void PlaySound(ESoundName sound)
    {
        if (Game.Exists)
        {
            Game.Instance.Audio.PlaySound(sound);
        }
    }

    protected static T Hud<T>() where T : Component => Game.Instance.WorldUI.GetController<T>()!;

    protected static UIPanelController PanelOf<T>() where T : Component => Game.Instance.WorldUI.GetPanel<T>();
}
