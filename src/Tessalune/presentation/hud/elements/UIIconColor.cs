namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>Tints a HUD sprite from the settings.</summary>
public sealed class UIIconColor : UIColorElement
{
    internal EIconColorSource m_IconSource;

    public override void Show(float duration)
    {
        var settings = Settings.Instance;
        var color = m_IconSource switch
        {
            EIconColorSource.HintIdColor => settings.Biome.CurrentBiomeSettings.HintIdColor,
            EIconColorSource.QuitGamePlay => settings.QuitGame.ResumeButtonColor.Color,
            EIconColorSource.QuitGameQuit => settings.QuitGame.QuitGamesButtonColor.Color,
            _ => Color.Black,
        };

        // The alpha belongs to the panel's fade.
        Rend.Color = color.WithAlpha(Rend.Alpha);
    }
}
