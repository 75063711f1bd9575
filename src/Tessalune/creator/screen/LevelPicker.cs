using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.UI.Creator;

/// <summary>A list of the main levels, of which one can be selected and loaded.</summary>
public abstract class LevelPicker : Component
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

    /// <summary>Adds a row for each level to those that are there.</summary>
    public virtual void Init()
    {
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
            Load(level);
        }
    }

    public void OnVisibleChanged(bool visible)
    {
        if (!visible)
        {
            SelectButton(null, null);
        }
    }

    public void OnCreatorVisibleChanged(bool visible) => (visible ? (Action)Init : Clear)();

    protected abstract void Load(Arrangement level);
}
