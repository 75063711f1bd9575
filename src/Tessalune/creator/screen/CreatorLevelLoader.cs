using Varnel.Tessalune.Model;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.MapCreator;

/// <summary>Opens a level file in the creator.</summary>
public sealed class CreatorLevelLoader : Component
{
    public void LoadLevel(TextResource file)
    {
        Game.Instance.LevelManager.DeserializeLevel(out Arrangement? level, file.Text);
        if (level is null)
        {
            News.Log("Not a level file: " + file.Name);
            return;
        }

        if (Fit(level))
        {
            News.Log("Title or description cut to fit: " + file.Name);
        }

        Game.Instance.Creator.LoadArrangement(level);
        if (level.IsProgressive)
        {
            News.Log("A multi-stage map opens at its first stage only");
        }
    }

    /// <summary>Cuts the texts to what the screen's inputs take; true when one was longer. The file stays as it is.</summary>
    private static bool Fit(Arrangement level)
    {
        var title = TextInput.Cut(level.Title, CreatorView.TitleLength);
        var description = TextInput.Cut(level.Description, CreatorView.DescriptionLength);
        if (title.Length == level.Title.Length && description.Length == level.Description.Length)
        {
            return false;
        }

        level.UpdateTitle(title);
        level.UpdateDescription(description);
        return true;
    }
}
