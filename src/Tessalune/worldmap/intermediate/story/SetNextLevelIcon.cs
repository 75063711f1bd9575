namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Puts an icon on the next level's button; the last level keeps its number.</summary>
public sealed class SetNextLevelIcon : IntermediateStoryPoint
{
    internal ChooseLevelButtonIcon m_TargetIcon = ChooseLevelButtonIcon.Play;

    protected override void TargetAction()
    {
        if (Panel.SelectedNextButton is { IsLast: false } next)
        {
            next.IconStatus = m_TargetIcon;
        }
    }
}
