using Varnel.Tessalune.MapCreator;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Tests.Creator;

/// <summary>The base of tests that start in the open creator.</summary>
public abstract class CreatorTest
{
    protected static CreatorController Creator => Game.Instance.Creator;

    protected static string[] SavedFiles => Directory.GetFiles(Application.StreamingAssetsPath);

    /// <summary>The board being edited, as <see cref="Describe"/> writes it.</summary>
    protected static string Board => Describe(Creator.CurrentArrangement);

    /// <summary>What the slots' views and the hints' labels show, in the same words as <see cref="Describe"/>.</summary>
    protected static string Shown => Join(
        Creator.Grid.Values.Select(slot => Word(
            slot.SlotModel.PositionId,
            slot.GetComponentInChildren<FieldView>()?.FieldModel.TargetValue,
            IsShown<SlotSpriteOfLock>(slot),
            IsShown<SlotSpriteOfHidden>(slot),
            IsShown<SlotDependentSprite>(slot))).Where(word => !word.EndsWith('=')),
        Creator.HintsContainerViews.SelectMany(cell => cell.Value.GetHintsView()
            .Where(hint => hint.GetComponentInChildren<Label>()!.Text != "")
            .Select(hint => Word(cell.Key, hint.HintModel))));

    protected static string TextOf(string name) => Scenes.FindObject(name)!.GetComponentInChildren<Label>()!.Text;

    /// <summary>Fields as "x,y=answer" with L, H and G (locked, hidden, grouped), then active hints as "x,y>direction".</summary>
    protected static string Describe(Arrangement board) => Join(
        board.Fields.Values.Select(field =>
            Word(field.PositionId, field.TargetValue, field.IsLocked, field.IsUnknown, field.DependentID > 0)),
        board.HintsContainers.SelectMany(cell =>
            cell.Value.ExistingHints.Where(hint => hint.IsActive).Select(hint => Word(cell.Key, hint))));

    protected static void AssertBoard(string expected) => Assert.Equal((expected, expected), (Board, Shown));

    private static bool IsShown<T>(SlotView slot)
        where T : Component => slot.GetComponentInChildren<T>()!.Require<SpriteRenderer>().Enabled;

    private static string Word(ArrangementID at, int? answer, bool locked, bool hidden, bool grouped) =>
        $"{at.X},{at.Y}={answer}{(locked ? "L" : "")}{(hidden ? "H" : "")}{(grouped ? "G" : "")}";

    private static string Word(ArrangementID at, Hint hint) => $"{at.X},{at.Y}>{hint.Direction}";

    private static string Join(IEnumerable<string> fields, IEnumerable<string> hints) =>
        string.Join(' ', fields.Order(StringComparer.Ordinal).Concat(hints.Order(StringComparer.Ordinal)));
}
