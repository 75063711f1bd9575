namespace Varnel.Tessalune.UI.View;

/// <summary>The map with the after-level panel on it.</summary>
public sealed class IntermediateView : BaseView
{
    public override void Init()
    {
        base.Init();
        m_ViewType = EView.Intermediate;
    }

    public override void Open()
    {
        base.Open();
        Game.Instance.Biomes.ShowBiomeView(true);
        Game.Instance.Biomes.Intermediate.Execute();
    }
}
