namespace Varnel.Tessalune.SteamCreator;

/// <summary>Gives its image the colour of a linked group.</summary>
public sealed class DependentBorderColor : Singleton<SelectableArea>
{
    /// <summary>An index into the group colours, so 0 is group 1.</summary>
    internal int m_DependentId;

    /// <summary>The image on this object unless another is set.</summary>
    internal Image? m_ImageRef;

    protected override void OnStart()
    {
        m_ImageRef ??= Require<Image>();
        m_ImageRef.Color = Settings.Instance.Creator.Config.DependentGroupColors[m_DependentId];
    }
}
