using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Level;

/// <summary>A level file. One without hint containers is a legacy board, whose hints its builder derives.</summary>
public class LevelData() : CellsData
{
    public LevelData(int id, Arrangement arrangement)
        : this()
    {
        Record(id, arrangement.Elements, hint => hint.IsActive);
        Title = arrangement.Title;
        Description = arrangement.Description;
    }

    public string Title { get; set => field = value ?? ""; } = "";

    public string Description { get; set => field = value ?? ""; } = "";

    public bool IsProgressive { get; set; }
}
