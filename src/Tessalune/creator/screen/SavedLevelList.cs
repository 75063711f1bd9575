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

    private List<string> m_Names = [];

    private static IDownloader Downloader => Game.Instance.LevelManager.Downloader;

    // The folder is listed once a visit, so that what the listing passes over is said once; the visit's own saves come first.
    protected override void OnWake()
    {
        Game.Instance.Creator.VisitChanged += isOpen => Show(isOpen ? Downloader.ListSavedLevels() : []);
        Game.Instance.Creator.ArrangementSaved += name => Show([name, .. m_Names.Where(listed => listed != name)]);
    }

    private void Show(List<string> names)
    {
        m_Names = names;
        m_Rows.Clear();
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
        if (Downloader.ReadSavedLevel(name, out var failure) is { } file)
        {
            Require<CreatorLevelLoader>().LoadLevel(file);
        }
        else
        {
            News.Log("Could not open: " + failure);
        }
    }
}
