/*
 * Fills a RowList with one button per stored level and keeps the clicked level as the selection,
 * which LoadLevel hands to the subclass's Load. Setting the selection also switches the load
 * button on or off. The two visibility handlers are for a subclass to subscribe:
 * OnCreatorVisibleChanged fills or empties the list, and OnVisibleChanged drops the selection on
 * hiding but keeps the rows.
 */
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.UI.Creator;

/// <summary>A list of the main levels, of which one can be selected and loaded.</summary>
public abstract class LevelPicker : Component
{
    internal Template<Button> m_EnterLevelButtonTemplate = null!;
    internal SceneObject m_LoadLevelButton = null!;

    /// <summary>The parent of the buttons, which carries a <see cref="RowList"/>.</summary>
    internal Transform m_LevelsPanelTransform = null!;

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

    private RowList Rows => m_LevelsPanelTransform.SceneObject.Require<RowList>();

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
        // The index counts from 0 and the label from 1, so index 0 gives "1. " and the title.
        var button = Rows.Add(m_EnterLevelButtonTemplate, $"{id + 1}. {level?.Title}");
        button.Clicked += () => SelectButton(button, level);
    }

    public void SelectButton(Button? button, Arrangement? arrangement)
    {
        // The old button turns black before the new one turns red, so a second click on the
        // selected row leaves it red.
        m_SelectedButton?.Image?.Color = Color.Black;
        SelectedArrangement = arrangement;
        m_SelectedButton = button;
        button?.Image?.Color = Color.Red;
    }

    public void Clear()
    {
        Rows.Clear();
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

    public void OnCreatorVisibleChanged(bool visible)
    {
        if (visible)
        {
            Init();
        }
        else
        {
            Clear();
        }
    }

    protected abstract void Load(Arrangement level);
}
