using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.MapCreator;

/// <summary>The creator's multi-stage mode: a board of ten stages, kept for the whole run and edited stage by stage.</summary>
public sealed class CreatorProgressiveLevel : Component
{
    public const int StageCount = 10;

    private CreatorController m_Creator = null!;

    /// <summary>The single board, set aside while the mode is on.</summary>
    private Arrangement m_SingleArrangement = new(CreatorController.DraftId);

    public event Action<int>? IterationChanged;
    public event Action<bool>? ProgressiveLevelActiveChanged;

    public bool IsActive { get; private set; }

    public ProgressiveArrangement ProgressiveArrangement { get; } = new(CreatorController.DraftId);

    public int CurrentIteration
    {
        get => ProgressiveArrangement.CurrentIteration;
        set
        {
            ProgressiveArrangement.SetArrangementIteration(value);
            UpdateArrangement();
            IterationChanged?.Invoke(value);
        }
    }

    public void Init(CreatorController creatorController)
    {
        m_Creator = creatorController;
        m_Creator.HintsRebuilded += OnHintsRebuilded;
        var stages = Enumerable.Range(0, StageCount).Select(_ => new Dictionary<ArrangementID, MapObject>());
        ProgressiveArrangement.Init([.. stages], "", "");
    }

    /// <summary>Switches the grid between the current stage and the single board, neither of which changes the other.</summary>
    public void SetActive(bool value)
    {
        if (IsActive != value)
        {
            if (value)
            {
                m_SingleArrangement = m_Creator.CurrentArrangement;
            }

            IsActive = value;
            if (m_Creator.IsInited)
            {
                m_Creator.Show(value ? ProgressiveArrangement : m_SingleArrangement);
            }
        }

        ProgressiveLevelActiveChanged?.Invoke(value);
    }

    /// <summary>Carries an edit of a slot into the current stage.</summary>
    public void UpdateArrangement(SlotView slotView)
    {
        var slot = slotView.SlotModel;
        if (slot.FieldValue is { } field)
        {
            ProgressiveArrangement.UpdateElement(slot.PositionId, field);
        }
        else if (ProgressiveArrangement.ContainsField(slot.PositionId))
        {
            ProgressiveArrangement.RemoveElement(slot.PositionId);
        }

        m_Creator.Measure();
        m_Creator.RebuildHints();
    }

    /// <summary>Shows the current stage, if the mode is on.</summary>
    public void UpdateArrangement()
    {
        if (IsActive && m_Creator.IsInited)
        {
            m_Creator.Show(ProgressiveArrangement);
        }
    }

    /// <summary>Puts hint cells into the current stage, if the mode is on: those of the single board must stay out.</summary>
    public void OnHintsRebuilded(Dictionary<ArrangementID, HintsContainerView> views)
    {
        if (!IsActive)
        {
            return;
        }

        foreach (var (position, view) in views)
        {
            ProgressiveArrangement.AddNewElement(position, view.HintsContainerModel);
        }
    }

    /// <summary>Gives a view's flag to the current stage's hint in the same place; warns when there is none.</summary>
    internal bool TryTakeFlag(HintView hintView)
    {
        if (hintView.GetComponentInParent<HintsContainerView>() is not { } cell)
        {
            Log.Warning("Can't locate parent hints container");
            return false;
        }

        var posId = cell.HintsContainerModel.PositionId;
        if (!ProgressiveArrangement.GetCurrentHintsContainers().TryGetValue(posId, out var container))
        {
            Log.Warning("currentHintsContainer doesn't contain posId: " + posId.ToText());
            return false;
        }

        if (container.Hints[hintView.HintModel.Direction] is not { } hint)
        {
            Log.Warning("currentHintsContainer[posId].Hints[hintView.HintModel.Direction] is null");
            return false;
        }

        hint.IsActive = hintView.HintModel.IsActive;
        return true;
    }
}
