using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.MapCreator;

// The grid of slots, which exists while the creator is open.
public sealed partial class CreatorController
{
    internal Template<SlotView> m_SlotTemplate = null!;
    internal Transform m_SlotsContainer = null!;

    /// <summary>Row by row from the bottom, which is also the order of a created board's fields.</summary>
    public Dictionary<ArrangementID, SlotView> Grid { get; } = [];

    public bool IsInited => Grid.Count > 0;

    public int GridSize => Settings.Instance.Map.GridSize;

    /// <summary>Makes an empty grid, or binds the views of an existing one again.</summary>
    public void GenerateDefaultGrid()
    {
        if (IsInited)
        {
            foreach (var slotView in Grid.Values)
            {
                slotView.ClearData();
                slotView.Init(slotView.SlotModel);
            }

            return;
        }

        for (var y = 0; y < GridSize; y++)
        {
            for (var x = 0; x < GridSize; x++)
            {
                NewSlot(new Slot(new ArrangementID(x, y), null), x, y);
            }
        }
    }

    public void NewSlot(Slot value, int x, int y)
    {
        var slotView = m_SlotTemplate.Instantiate(m_SlotsContainer);
        slotView.SceneObject.Name = "NewSlot " + Grid.Count;
        slotView.Init(value);
        Grid.Add(new ArrangementID(x, y), slotView);
    }

    private bool IsOnGrid(ArrangementID id) => id.X >= 0 && id.Y >= 0 && id.X < GridSize && id.Y < GridSize;

    private void ClearGrid()
    {
        // Last first: events look for a listener from their end, and here they have over a thousand.
        foreach (var slotView in Grid.Values.Reverse())
        {
            slotView.Discard();
        }

        Grid.Clear();
        SelectedSlot = null;
    }
}
