namespace Varnel.Tessalune.PlaygroundService.TutorialService;

/// <summary>Raises the equation above the line.</summary>
public sealed class ShowNumbers : Component, ITutorialStoryPart
{
    public void Init(TutorialController owner, Action callback) => owner.ShowNumbers(callback);
}
