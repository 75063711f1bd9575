using Varnel.Tessalune.Level;
using Varnel.Tessalune.MapCreator;

namespace Varnel.Tessalune.UI.Creator;

/// <summary>Lists the saved level files, newest first, each with a button for the <see cref="CreatorLevelLoader"/>.</summary>
public sealed class SavedLevelList : Component
{
    /// <summary>A row with a label and, under it, a button.</summary>
    internal Template<Image> m_RowTemplate = null!;
    internal RowList m_Rows = null!;
    internal SceneObject m_EmptyNote = null!;

    private static IDownloader Downloader => Game.Instance.LevelManager.Downloader;

    protected override void OnWake()
    {
        Game.Instance.Creator.VisibleChanged += Refresh;
        Game.Instance.Creator.ArrangementSaved += () => Refresh(true);
    }

    private void Refresh(bool isOpen)
    {
        m_Rows.Clear();
        var names = isOpen ? Downloader.ListSavedLevels() : [];
        m_EmptyNote.SetActive(names.Count == 0);
        foreach (var name in names)
        {
            var open = m_Rows.Add(m_RowTemplate, name).GetComponentInChildren<Button>()!;
            open.Clicked += () => Open(name);
        }
    }

    // A file is read only when it is opened, so that a long list costs no more than its names.
    private void Open(string name)
    {
        if (Downloader.ReadSavedLevel(name) is { } file)
        {
            Require<CreatorLevelLoader>().LoadLevel(file);
        }
        else
        {
            News.Log("Could not open: " + name);
        }
    }
}
