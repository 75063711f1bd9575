using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Level;

/// <summary>A hint container in a level file.</summary>
public sealed class HintsContainerData()
{
    /// <summary>Records the container's active hints only.</summary>
    public HintsContainerData(ArrangementID id, HintsContainer hintsContainer)
        : this()
    {
        (IdX, IdY) = id;
        var active = hintsContainer.ExistingHints.Where(hint => hint.IsActive);
        HintsData = [.. active.Select(hint => new HintData(hint.Direction, IsActive: true))];
    }

    public int IdX { get; set; }

    public int IdY { get; set; }

    public List<HintData> HintsData { get; set => field = value ?? []; } = [];

    /// <summary>
    /// Null when a hint points in no direction of the grid, since a walk along its line might never end, or when the
    /// container lies far off the grid.
    /// </summary>
    internal HintsContainer? ToContainer()
    {
        if (!CellsData.IsNearGrid(IdX, IdY))
        {
            return null;
        }

        var container = new HintsContainer(new ArrangementID(IdX, IdY));
        foreach (var hint in HintsData)
        {
            if (hint is null || !Enum.IsDefined(hint.Direction))
            {
                return null;
            }

            container.AddNewHint(hint.Direction).IsActive = hint.IsActive;
        }

        return container;
    }
}
