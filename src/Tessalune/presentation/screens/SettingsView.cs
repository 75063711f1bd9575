namespace Varnel.Tessalune.UI.View;

/// <summary>A screen that only shows what is placed under it. The one setting, the music, is in the pause menu.</summary>
public sealed class SettingsView : BaseView
{
    public override void Init()
    {
        base.Init();
        m_ViewType = EView.Settings;
    }
}
