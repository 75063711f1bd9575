namespace Varnel.Tessalune.UI.View;

/// <summary>The creator's screen. It opens and closes the creator and passes its controls on.</summary>
public sealed class CreatorView : BaseView
{
    /// <summary>The most code units that the title input takes, typed or loaded.</summary>
    public const int TitleLength = 48;

    /// <summary>The most code units that the description input takes, typed or loaded.</summary>
    public const int DescriptionLength = 240;

    internal TextInput m_TitleInputField = null!;
    internal TextInput m_DescriptionInputField = null!;

    public override void Init()
    {
        base.Init();
        m_ViewType = EView.Creator;
    }

    public override void Open()
    {
        base.Open();
        Game.Instance.Biomes.HideBiomeView();
        Game.Instance.Creator.Open();
    }

    public override void Close()
    {
        Game.Instance.Creator.Close();
        base.Close();
    }

    public void SaveMap() => Game.Instance.Creator.SaveArrangement(m_TitleInputField.Text, m_DescriptionInputField.Text);

    public void RestartCreator() => Game.Instance.Creator.RestartCreator();

    public void ToggleHint(bool value) => Game.Instance.Creator.ToggleHintsContainer(value);

    public void ToggleProgressive(bool value) => Game.Instance.Creator.ToggleProgressiveLevel(value);

    public void OnUISelected() => Game.Instance.Creator.SetUIFocused(true);

    public void OnUIDeselected() => Game.Instance.Creator.SetUIFocused(false);

    // The screen's parts subscribe when they wake: it is closed before they could start, and they must hear its first opening.
    protected override void OnWake() => Game.Instance.Creator.ArrangementLoaded += board =>
    {
        m_TitleInputField.Text = board.Title;
        m_DescriptionInputField.Text = board.Description;
    };
}
