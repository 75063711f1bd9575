using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.MapCreator;

// The derived hints and their views, all made anew after every edit.
public sealed partial class CreatorController
{
    internal Template<HintsContainerView> m_HintsContainerTemplate = null!;
    internal Template<HintView> m_HintTemplate = null!;
    internal Transform m_HintsContainer = null!;

    public event Action<Dictionary<ArrangementID, HintsContainerView>>? HintsRebuilded;

    public Dictionary<ArrangementID, HintsContainerView> HintsContainerViews { get; } = [];

    public static Dictionary<ArrangementID, HintsContainer> ToModel(Dictionary<ArrangementID, HintsContainerView> views) =>
        views.ToDictionary(entry => entry.Key, entry => entry.Value.HintsContainerModel);

    /// <summary>Replaces the hints of the board being edited. Those that it had before keep their flags.</summary>
    public void RebuildHints() => RebuildHints(CurrentArrangement.HintsContainers);

    /// <summary>Call after flipping a hint's flag. In multi-stage mode, a hint that the stage lacks is refused.</summary>
    public void OnHintActiveChanged(HintView hintView)
    {
        if (!ProgressiveLevelController.IsActive || ProgressiveLevelController.TryTakeFlag(hintView))
        {
            AnalyzeArrangement();
        }
    }

    public void ToggleHintsContainer(bool value) => m_HintsContainer.SceneObject.SetActive(value);

    /// <param name="flags">A new hint is active if these hold an active one at its position and in its direction.</param>
    private void RebuildHints(Dictionary<ArrangementID, HintsContainer> flags)
    {
        var board = CurrentArrangement;
        ClearHints();
        foreach (var position in board.HintsContainers.Keys)
        {
            board.Elements.Remove(position);
        }

        board.LinkNeighbors();
        foreach (var (position, container) in HintDerivation.Derive(board))
        {
            NewHintsContainerView(container);
            foreach (var hint in container.ExistingHints)
            {
                hint.IsActive = flags.GetValueOrDefault(position)?.Hints[hint.Direction] is { IsActive: true };
            }

            board.AddNewElement(position, container);
        }

        AnalyzeArrangement();
        HintsRebuilded?.Invoke(HintsContainerViews);
    }

    private void NewHintsContainerView(HintsContainer container)
    {
        var containerView = m_HintsContainerTemplate.Instantiate(m_HintsContainer);
        containerView.Init(container);
        HintsContainerViews.Add(container.PositionId, containerView);
        foreach (var hint in container.ExistingHints)
        {
            var hintView = m_HintTemplate.Instantiate(containerView.Transform);
            containerView.HintsView.Add(hint.Direction, hintView);
            hintView.Init(hint);
        }
    }

    private void ClearHints()
    {
        foreach (var containerView in HintsContainerViews.Values)
        {
            foreach (var hint in containerView.HintsContainerModel.ExistingHints)
            {
                hint.Detach();
            }

            containerView.Discard();
        }

        HintsContainerViews.Clear();
        SelectedHint = null;
    }
}
