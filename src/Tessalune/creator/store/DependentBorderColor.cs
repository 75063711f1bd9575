namespace Varnel.Tessalune.SteamCreator;

/// <summary>Gives its image the colour of a linked group.</summary>
public sealed class DependentBorderColor : Singleton<SelectableArea>
{
    /// <summary>An index into the group colours, so 0 is group 1.</summary>
    internal int m_DependentId;

    protected override void OnStart() =>
        Require<Image>().Color = Settings.Instance.Creator.Config.DependentGroupColors[m_DependentId];
}
