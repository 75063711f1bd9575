namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>Glazes a HUD tile like a field of the current biome that holds a value.</summary>
public sealed class UIFieldValueColor : UIColorElement
{
    internal int m_Value = 1;

    public override void Show(float duration)
    {
        var look = Settings.Instance.Biome.CurrentBiomeSettings.FieldColors[m_Value];
        Rend.Properties.SetColor("_Color", look.Color);
        Rend.Properties.SetFloat("_Brightness", look.Brightness);
    }
}
