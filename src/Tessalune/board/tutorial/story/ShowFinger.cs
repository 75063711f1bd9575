/*
 * Selects the field with the smallest X and hands the callback on to the finger's move, so the
 * step ends when PointAt invokes it.
 */
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.PlaygroundService.TutorialService;

/// <summary>Selects the leftmost field and moves the finger to it.</summary>
public sealed class ShowFinger : BoardComponent, ITutorialStoryPart
{
    internal float m_ShowDuration = 1;

    public void Init(TutorialController owner, Action callback)
    {
        var leftField = GetLeftField();
        Playground.UpdateSelectedMapObject(leftField);
        // The fade takes half the move's time: 0.5 of the default 1.
        owner.Finger.TweenVisible(true, m_ShowDuration * 0.5f);
        owner.Finger.PointAt(leftField.Transform, m_ShowDuration, callback);
    }

    /// <summary>
    /// On a tie MinBy keeps the first view; with no views it yields null, so the board must have
    /// fields.
    /// </summary>
    private static FieldView GetLeftField() => Playground.GetCurrentFieldViews().MinBy(view => view.FieldModel.PositionId.X)!;
}
