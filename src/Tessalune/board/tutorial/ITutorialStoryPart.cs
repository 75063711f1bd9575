namespace Varnel.Tessalune.PlaygroundService.TutorialService;

/// <summary>One step of the tutorial's story.</summary>
public interface ITutorialStoryPart
{
    /// <summary>Starts the step, which calls back once, when it is over.</summary>
    void Init(TutorialController owner, Action callback);
}
