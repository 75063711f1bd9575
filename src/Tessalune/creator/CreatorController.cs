using Varnel.Tessalune.Level;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.Utilities;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.MapCreator;

/// <summary>
/// The level creator. The designer edits fields on a grid of slots; after every edit all hints are derived anew, and the
/// designer only chooses which of them are active.
/// The grid always shows <see cref="CurrentArrangement"/>, which is what is saved.
/// </summary>
public sealed partial class CreatorController : Component
{
    /// <summary>The id of a board that has not been saved; saving gives the file its own.</summary>
    internal const int DraftId = -1;

    public event Action<SlotView?>? SelectedSlotChanged;
    public event Action<HintView?>? SelectedHintChanged;
    public event Action<ArrangementSize>? ArrangementSizeChanged;
    public event Action<bool>? VisibleChanged;

    /// <summary>True as the creator opens, false as it closes; starting over in between raises neither.</summary>
    public event Action<bool>? VisitChanged;

    public event Action<Arrangement>? ArrangementLoaded;

    /// <summary>Carries the name of the file that was written, without its extension.</summary>
    public event Action<string>? ArrangementSaved;

    /// <summary>Carries the result of every run of the forced-line test.</summary>
    public event Action<bool>? ArrangementValidated;

    public CreatorProgressiveLevel ProgressiveLevelController { get; private set; } = null!;

    public CreatorContextMenu ContextMenu { get; internal set; } = null!;

    public Arrangement CurrentArrangement { get; set; } = new(DraftId);

    /// <summary>A text input has the keyboard.</summary>
    public bool UIFocused { get; private set; }

    public ArrangementSize ArrangementSize
    {
        get => field ?? new ArrangementSize(CurrentArrangement);
        internal set
        {
            field = value;
            ArrangementSizeChanged?.Invoke(value);
        }
    }

    /// <summary>The slot that the pointer met last, unless it has met a hint since.</summary>
    public SlotView? SelectedSlot
    {
        get => field.IsPresent() ? field : null;
        set
        {
            field = value;
            SelectedSlotChanged?.Invoke(value);
        }
    }

    /// <summary>The hint that the pointer met last, unless it has met a slot since.</summary>
    public HintView? SelectedHint
    {
        get => field.IsPresent() ? field : null;
        set
        {
            field = value;
            SelectedHintChanged?.Invoke(value);
        }
    }

    public void Open()
    {
        Show();
        VisitChanged?.Invoke(true);
    }

    /// <summary>The single board is dropped with the grid; the stages of the multi-stage board are kept.</summary>
    public void Close()
    {
        VisitChanged?.Invoke(false);
        Hide();
    }

    public void RestartCreator()
    {
        Hide();
        Show();
    }

    /// <summary>The one way to put a field into a slot, or with null to empty it.</summary>
    public void SetSlotValue(SlotView slotView, Field? fieldModel)
    {
        var slot = slotView.SlotModel;
        slot.SetSlotValue(fieldModel);
        slot.SetLockStatus(slot.IsFieldLocked());
        slot.SetUnknownStatus(slot.IsFieldUnknown());
        slot.SetDependentId(slot.GetDependentId());
        if (ProgressiveLevelController.IsActive)
        {
            ProgressiveLevelController.UpdateArrangement(slotView);
        }
        else
        {
            UpdateArrangement();
        }
    }

    public void SetSelectedSlotValue(Field? fieldModel)
    {
        if (SelectedSlot is { } slotView)
        {
            SetSlotValue(slotView, fieldModel);
        }
    }

    /// <summary>Makes the single board anew from the grid. Hints that are derived again keep their flags.</summary>
    public void UpdateArrangement() => UpdateArrangement(ToModel(HintsContainerViews));

    public void AnalyzeArrangement()
    {
        var hasSingleAnswer = ArrangementAnalyzer.SingleAnswer(CurrentArrangement);
        ArrangementValidated?.Invoke(hasSingleAnswer);
    }

    /// <summary>Starts over from a copy of a board. One that does not fit the grid is refused, and nothing changes.</summary>
    public void LoadArrangement(Arrangement arrangement)
    {
        var fields = arrangement.Fields;
        if (!fields.Keys.All(IsOnGrid))
        {
            News.Log("Map does not fit the grid: " + arrangement.Title);
            return;
        }

        RestartCreator();
        foreach (var (position, field) in fields)
        {
            Grid[position].SlotModel.Present(field.CopyAt(position));
        }

        UpdateArrangement(arrangement.HintsContainers);
        ArrangementLoaded?.Invoke(arrangement);
    }

    /// <summary>Writes the board on show as a level file and reports on the news line.</summary>
    public void SaveArrangement(string title, string description)
    {
        CurrentArrangement.UpdateTitle(title);
        CurrentArrangement.UpdateDescription(description);
        var levels = Game.Instance.LevelManager;
        var failure = CurrentArrangement is ProgressiveArrangement staged
            ? levels.SaveProgressiveLevel(staged)
            : levels.SaveLevel(CurrentArrangement);
        if (failure is null)
        {
            News.Log("Map saved: " + title);
            ArrangementSaved?.Invoke(LevelManager.FileNameOf(CurrentArrangement));
        }
        else
        {
            // The title is the player's own and may be empty; the reason is what they can act on.
            News.Log("Map could not be saved: " + failure);
        }
    }

    private void Show()
    {
        ProgressiveLevelController.SetActive(false);
        SceneObject.SetActive(true);
        GenerateDefaultGrid();
        UpdateArrangement();
        ContextMenu.Hide();
        VisibleChanged?.Invoke(true);
    }

    private void Hide()
    {
        VisibleChanged?.Invoke(false);
        ClearGrid();
        ClearHints();
        SceneObject.SetActive(false);
    }

    public void OpenContextMenu()
    {
        if (SelectedSlot is { } slotView)
        {
            ContextMenu.Open(slotView.Transform.Position, slotView, Input.PointerPosition);
        }
    }

    public void ToggleProgressiveLevel(bool value) => ProgressiveLevelController.SetActive(value);

    public void SetUIFocused(bool value) => UIFocused = value;

    public void UpdateSelectedSlot(SlotView? slotView) => SelectedSlot = slotView;

    public void UpdateSelectedHint(HintView? hintView) => SelectedHint = hintView;

    /// <summary>Makes another board, or another stage of the same one, the board being edited.</summary>
    internal void Show(Arrangement board)
    {
        CurrentArrangement = board;
        foreach (var (position, slotView) in Grid)
        {
            var field = board.GetMapObject(position) as Field;
            if (slotView.SlotModel.FieldValue != field)
            {
                slotView.SlotModel.Present(field);
            }
        }

        ContextMenu.Hide();
        Measure();
        RebuildHints();
    }

    internal void Measure() => ArrangementSize = new ArrangementSize(CurrentArrangement);

    protected override void OnWake()
    {
        ProgressiveLevelController = Require<CreatorProgressiveLevel>();
        ProgressiveLevelController.Init(this);
    }

    private void UpdateArrangement(Dictionary<ArrangementID, HintsContainer> flags)
    {
        CurrentArrangement = new Arrangement(DraftId);
        foreach (var (position, slotView) in Grid)
        {
            if (slotView.SlotModel.FieldValue is { } field)
            {
                CurrentArrangement.AddNewElement(position, field);
            }
        }

        Measure();
        RebuildHints(flags);
    }
}
