using System.Text;

namespace Varnel.Engine;

/// <summary>Writes a file whole, so that a kill or a power cut at any moment leaves the old text or the new.</summary>
internal sealed class Saving(FileCalls calls)
{
    /// <summary>
    /// Saves where the player's link leads: beside its target, in a temporary of a free name that is made there, never
    /// through a link, and that then takes the target's place. Where the target's folder is missing, the save fails.
    /// </summary>
    public void ThroughLink(string name, string target, string text)
    {
        var folder = Path.GetDirectoryName(target) ?? "";
        if (calls.KindOf(folder, followLinks: true) != EntryKind.Folder)
        {
            throw new IOException($"Can't save {name}: its link leads into {folder}, which is no folder");
        }

        if (calls.KindOf(target, followLinks: true) is not (EntryKind.Nothing or EntryKind.Regular))
        {
            throw new UnfitEntryException($"Not a regular file: {name}, which leads to {target}");
        }

        var temporary = FreeName.First(Path.GetFileName(target) + DataFolder.TemporarySuffix, free => calls.KindOf(Path.Combine(folder, free), followLinks: false) != EntryKind.Nothing);
        Write(Path.Combine(folder, temporary), target, text);
    }

    public void Write(string temporary, string path, string text)
    {
        var isMade = false;
        try
        {
            using (var file = calls.CreateNew(temporary))
            {
                isMade = true;
                RandomAccess.Write(file, Encoding.UTF8.GetBytes(text), 0);
                RandomAccess.FlushToDisk(file);
            }

            calls.Rename(temporary, path);
            isMade = false;
            calls.SyncFolder(Path.GetDirectoryName(path) ?? "");
        }
        finally
        {
            if (isMade)
            {
                FileReading.Forget(() => calls.Remove(temporary));
            }
        }
    }
}
