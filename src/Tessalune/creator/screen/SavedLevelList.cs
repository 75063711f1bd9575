using Varnel.Tessalune.MapCreator;

namespace Varnel.Tessalune.UI.Creator;

/// <summary>Lists the saved level files, newest first, each with a button for the <see cref="CreatorLevelLoader"/>.</summary>
public sealed class SavedLevelList : Component
{
    /// <summary>A row with a label and, under it, a button.</summary>
    internal Template<Image> m_RowTemplate = null!;
    internal RowList m_Rows = null!;
    internal SceneObject m_EmptyNote = null!;

    protected override void OnWake()
    {
        Game.Instance.Creator.VisibleChanged += Refresh;
        Game.Instance.Creator.ArrangementSaved += () => Refresh(true);
    }

    private void Refresh(bool isOpen)
    {
        m_Rows.Clear();
        var files = isOpen ? Game.Instance.LevelManager.Downloader.ReadSavedLevels() : [];
        m_EmptyNote.SetActive(files.Count == 0);
        foreach (var file in files)
        {
            var open = m_Rows.Add(m_RowTemplate, file.Name).GetComponentInChildren<Button>()!;
            open.Clicked += () => Require<CreatorLevelLoader>().LoadLevel(file);
        }
    }
}
