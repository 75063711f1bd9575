using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.MapCreator;

/// <summary>The creator's multi-stage mode: a board of ten stages, kept for the whole run and edited one stage at a time.</summary>
public sealed class CreatorProgressiveLevel : Component
{
    public const int StageCount = 10;

    private CreatorController m_Creator = null!;

    /// <summary>The single board, set aside while the mode is on.</summary>
    private Arrangement? m_SingleArrangement;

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
        var stages = Enumerable.Range(0, StageCount).Select(_ => new Dictionary<ArrangementID, MapObject>());
        ProgressiveArrangement.Init([.. stages], "", "");
    }

    /// <summary>Switches the grid between the current stage and the single board, neither of which changes the other.</summary>
    public void SetActive(bool value)
    {
        if (IsActive != value)
        {
            IsActive = value;
            m_SingleArrangement = value ? m_Creator.CurrentArrangement : m_SingleArrangement;
            if (m_Creator.IsInited)
            {
                m_Creator.Show(value ? ProgressiveArrangement : m_SingleArrangement!);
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
}
