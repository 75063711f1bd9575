/*
 * Resume answers with a sound and switches to the biome view, which leaves the dialog, while
 * QuitGame ends the application without a sound.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>The panel of the quit dialog.</summary>
public sealed class GameOverWorldHUD : Component
{
    public UIPanelController PanelController => field ??= Require<UIPanelController>();

    public void Resume()
    {
        Game.Instance.Audio.PlaySound(ESoundName.SFX004B_Interaction);
        UIManager.Instance.GoToView(EView.BiomeView);
    }

    public void QuitGame() => Application.Quit();
}
