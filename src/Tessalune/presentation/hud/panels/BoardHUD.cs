using Varnel.Tessalune.Audio;
using Varnel.Tessalune.PlaygroundService;

namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>What the panels that act on the board have in common.</summary>
public abstract class BoardHUD : Component
{
    protected static PlaygroundController Board => Game.Instance.Playground;

    protected static void Play(ESoundName sound) => Game.Instance.Audio.PlaySound(sound);

    /// <summary>Answers a press with its sound; false when the board is already over and the action should do no more.</summary>
    protected static bool AcceptPress()
    {
        Play(ESoundName.SFX004B_Interaction);
        return !Board.IsCompleted;
    }
}
