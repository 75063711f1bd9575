using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.UI.Creator;

/// <summary>Lists the main levels while the creator is open, and loads the selected one into it.</summary>
public sealed class LevelListPanel : Component
{
    internal Template<Button> m_EnterLevelButtonTemplate = null!;
    internal RowList m_Rows = null!;
    internal SceneObject m_LoadLevelButton = null!;

    private Button? m_SelectedButton;

    public Arrangement? SelectedArrangement
    {
        get;
        set
        {
            field = value;
            m_LoadLevelButton.SetActive(value is not null);
        }
    }

    public void Init()
    {
        Clear();
        foreach (var (id, level) in Game.Instance.LevelManager.Storage.Levels.Index())
        {
            CreateChooseLevelButton(id, level);
        }
    }

    public void CreateChooseLevelButton(int id, Arrangement? level)
    {
        var button = m_Rows.Add(m_EnterLevelButtonTemplate, $"{id + 1}. {level?.Title}");
        button.Clicked += () => SelectButton(button, level);
    }

    public void SelectButton(Button? button, Arrangement? arrangement)
    {
        m_SelectedButton?.Image?.Color = Color.Black;
        (m_SelectedButton, SelectedArrangement) = (button, arrangement);
        button?.Image?.Color = Color.Red;
    }

    public void Clear()
    {
        m_Rows.Clear();
        SelectButton(null, null);
    }

    public void LoadLevel()
    {
        if (SelectedArrangement is { } level)
        {
            Game.Instance.Creator.LoadArrangement(level);
        }
    }

    protected override void OnWake()
    {
        Game.Instance.Creator.VisibleChanged += visible => (visible ? (Action)Init : Clear)();
        Require<HideablePanel>().VisibleChanged += visible =>
        {
            if (!visible)
            {
                SelectButton(null, null);
            }
        };
    }
}
