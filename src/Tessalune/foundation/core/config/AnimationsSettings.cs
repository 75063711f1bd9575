namespace Varnel.Tessalune.Config;

/// <summary>The durations, in seconds, that several animations share.</summary>
public sealed class AnimationsSettings : Component
{
    /// <summary>The pause between two pieces of a board's reveal.</summary>
    public float ShowPlaygroundElementWaitTime { get; internal set; } = 0.05f;

    /// <summary>The map's scroll to a level button.</summary>
    public float ScrollDuration { get; internal set; } = 0.7f;

    /// <summary>The turn back to upright after the screen has turned.</summary>
    public float AutorotateAfterFadeAnimationDuration { get; internal set; } = 0.6f;

    public Ease AutorotateAfterFadeAnimationEase { get; internal set; } = Ease.InOutSine;

    public float FieldClickAnimationDuration { get; internal set; } = 0.5f;

    public float ChooseLevelButton_AnimationDuration { get; internal set; } = 0.7f;
    public float ChooseLevelButton_AnimationDelay { get; internal set; } = 0.3f;
    public float ChooseLevelButton_FadeDuration { get; internal set; } = 0.5f;
    public float ChooseLevelButton_IntermediateFadeDuration { get; internal set; } = 1;
}
