namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>Gives a sprite of the quit dialog its button's colour, with the brightness as its opacity.</summary>
public sealed class UIIconColorBrightness : UIColorElement
{
    internal EIconColorSource m_IconSource;

    public override void Show(float duration)
    {
        if (m_IconSource == EIconColorSource.HintIdColor)
        {
            Log.Warning("Not supported color");
        }
        else if (m_IconSource is EIconColorSource.QuitGamePlay or EIconColorSource.QuitGameQuit)
        {
            var settings = Settings.Instance.QuitGame;
            var look = m_IconSource == EIconColorSource.QuitGamePlay ? settings.ResumeButtonColor : settings.QuitGamesButtonColor;
            Rend.Properties.SetColor("_Color", look.Color);
            Rend.Properties.SetFloat("_Alpha", look.Brightness);
        }
    }
}
