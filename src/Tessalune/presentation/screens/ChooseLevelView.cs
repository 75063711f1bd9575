namespace Varnel.Tessalune.UI.View;

/// <summary>A screen that only shows what is placed under it. Levels are chosen on the map.</summary>
public sealed class ChooseLevelView : BaseView
{
    public override void Init()
    {
        base.Init();
        m_ViewType = EView.ChooseLevel;
    }
}
