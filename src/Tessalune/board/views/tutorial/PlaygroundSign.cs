/*
 * Init binds the sign to two cells, and the base class then places, shows and fades it; its colour
 * follows the tutorial's overall success.
 */
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>A plus or equal sign, midway between the numbers of two cells.</summary>
public sealed class PlaygroundSign : TutorialGlyph
{
    internal bool m_IsEqual;

    public MapObject FromObj { get; private set; } = null!;

    public MapObject TargetObj { get; private set; } = null!;

    public void Init(MapObject fromObj, MapObject toObj)
    {
        FromObj = fromObj;
        TargetObj = toObj;
        // Both ends must be set by now, since initialising places the sign at once from their
        // number positions.
        Init(null);
        Listen(Tutorial, source => source.TutorialSuccessChanged += Recolor, source => source.TutorialSuccessChanged -= Recolor);
    }

    public void Clear() => ClearData();

    /// <summary>
    /// Reads positions that the two numbers store when they place themselves, so they must be
    /// placed first.
    /// </summary>
    protected override void ValidateBasePos() =>
        Transform.Position = (FromObj.TutorialNumberPosition + TargetObj.TutorialNumberPosition) / 2;

    /// <summary>
    /// Until the equation is correct, only the equal sign takes the incomplete colour.
    /// </summary>
    private void Recolor(bool correct) =>
        TweenColor(correct ? Colors.SuccessColor : m_IsEqual ? Colors.IncompleteColor : Colors.BaseColor);
}
