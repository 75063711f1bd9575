/*
 * Copies each hint's IsActive on construction, so later changes to the hints do not reach the
 * snapshot. Lookups go by the container's position and then the hint's direction, not by object,
 * so another hint at the same place and direction finds the same entry.
 */
using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.SteamCreator.Utilities;

/// <summary>A snapshot of which hints are active, by position and direction.</summary>
public sealed class SCreatorHintsHistory(Dictionary<ArrangementID, HintsContainerView> data)
{
    public Dictionary<ArrangementID, HintContainerHistory> HintsContainers { get; } = data
        .Where(entry => entry.Value.IsPresent())
        .ToDictionary(entry => entry.Key, entry => new HintContainerHistory(entry.Value.HintsContainerModel));

    public bool ContainsHint(HintsContainer hintsContainer, Hint hint) => Find(hintsContainer, hint) is not null;

    /// <summary>
    /// False both for an inactive hint and for one the snapshot lacks; ContainsHint tells the two
    /// apart.
    /// </summary>
    public bool GetHintValue(HintsContainer hintsContainer, Hint hint) => Find(hintsContainer, hint) is { IsActive: true };

    private HintHistory? Find(HintsContainer hintsContainer, Hint hint) =>
        HintsContainers.GetValueOrDefault(hintsContainer.PositionId)?.HintsHistory.GetValueOrDefault(hint.Direction);

    public sealed record HintHistory(EHexDirection Direction, bool IsActive);

    public sealed class HintContainerHistory(HintsContainer container)
    {
        public Dictionary<EHexDirection, HintHistory> HintsHistory { get; } =
            container.ExistingHints.ToDictionary(hint => hint.Direction, hint => new HintHistory(hint.Direction, hint.IsActive));
    }
}
