using Varnel.Tessalune.Level;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.UI;

/// <summary>A developer's list of the main levels, from which any can be put on the board.</summary>
public sealed class LevelsListPanel : Component
{
    internal Template<Button> m_EnterLevelButtonTemplate = null!;
    internal Transform m_LevelsPanelTransform = null!;
    internal SceneObject m_LoadLevelButton = null!;

    private readonly List<Button> m_ButtonsInstances = [];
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

    /// <summary>Adds a button for each level to those that are there.</summary>
    public void Init()
    {
        foreach (var (id, board) in Game.Instance.LevelManager.Storage.Levels.Index())
        {
            var button = m_EnterLevelButtonTemplate.Instantiate(m_LevelsPanelTransform);
            button.Transform.LocalScale = Vector3.One;
            button.GetComponentInChildren<Label>()!.Text = $"{id + 1}. {board?.Title}";
            button.Clicked += () => SelectButton(button, board);
            m_ButtonsInstances.Add(button);
        }
    }

    public void Clear()
    {
        m_ButtonsInstances.ForEach(button => button.SceneObject.Destroy());
        SelectButton(null, null);
        m_ButtonsInstances.Clear();
    }

    public void SelectButton(Button? button, Arrangement? arrangement)
    {
        m_SelectedButton?.Image?.Color = Color.Black;
        SelectedArrangement = arrangement;
        m_SelectedButton = button;
        button?.Image?.Color = Color.Red;
    }

    /// <summary>Replaces the board in play. The screen stays as it is.</summary>
    public void LoadLevel()
    {
        if (SelectedArrangement is { } board)
        {
            Game.Instance.Playground.ResetPlayground();
            Game.Instance.Playground.NewGame(board, ELevelSource.Default);
        }
    }

    public void OnVisibleChanged(bool isVisible)
    {
        if (!isVisible)
        {
            SelectButton(null, null);
        }
    }

    public void OnCreatorVisibleChanged(bool isVisible) => (isVisible ? (Action)Init : Clear)();

    // The catalogue is read in a start step too.
    protected override void OnStart() => Game.Instance.RoutineRunner.StartAtEndOfFrame(Init);
}
