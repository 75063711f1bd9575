namespace Varnel.Tessalune.Utilities;

/// <summary>Shows the screen's size in pixels in the label on its object.</summary>
public sealed class DebugScreenDimensions : Singleton<DebugScreenDimensions>
{
    private (int Width, int Height) m_Shown;

    protected override void OnUpdate()
    {
        if (m_Shown != (Screen.Width, Screen.Height))
        {
            m_Shown = (Screen.Width, Screen.Height);
            Require<Label>().Text = $"{m_Shown.Width} : {m_Shown.Height}";
        }
    }
}
