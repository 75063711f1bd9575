using Varnel.Tessalune.Model;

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

        Game.Instance.Creator.LoadArrangement(level);
        if (level.IsProgressive)
        {
            News.Log("A multi-stage map opens at its first stage only");
        }
    }
}
