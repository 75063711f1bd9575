namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Chooses between the stick hint, after the tutorial, and the heart.</summary>
public sealed class SetAnalogIconVisible : IntermediateStoryPoint
{
    private ELevelSource m_Source;

    public override bool Execute(ELevelSource source, Action? callback)
    {
        m_Source = source;
        return base.Execute(source, callback);
    }

    public override void ForceComplete()
    {
        base.ForceComplete();
        TargetAction();
    }

    protected override void TargetAction() => Panel.IntermediateHUD.ShowHintFor(m_Source);
}
