/*
 * Starts the finger's pulse and calls back in the same call, so the step itself takes no time.
 */
namespace Varnel.Tessalune.PlaygroundService.TutorialService;

/// <summary>Sets the finger tapping.</summary>
public sealed class PulseFinger : Component, ITutorialStoryPart
{
    public void Init(TutorialController owner, Action callback)
    {
        owner.Finger.Pulse();
        callback();
    }
}
