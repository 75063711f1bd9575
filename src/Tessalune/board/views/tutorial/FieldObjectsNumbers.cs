using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>
/// A field's value as a number of the tutorial's equation. In portrait a guide line leads from the field up to it.
/// </summary>
public sealed class FieldObjectsNumbers : TutorialGlyph
{
    /// <summary>From the parent to the number.</summary>
    internal const float Distance = 2.5f;

    internal IReadOnlyList<Sprite> m_ValueSprites = [];
    internal Transform m_TutorialLineContainer = null!;
    internal SpriteRenderer m_TutorialLine = null!;

    private Color m_BaseTutorialLineColor;
    private bool m_Correct;

    // The player has the board, so an empty field now counts as missing.
    private bool m_TutorialInited;

    private Field Field => (Field)Model;

    public void ShowResponse(Action? onComplete) =>
        Tween.Sequence().AppendInterval(m_ShowDuration).OwnedBy(SceneObject).OnComplete(onComplete);

    protected override void OnInit()
    {
        base.OnInit();
        m_BaseTutorialLineColor = m_TutorialLine.Color;
        m_TutorialLine.Alpha = 0;
        FadeWithHint(m_TutorialLine);
        Listen(Field, field => field.ValueChanged += OnValueChanged, field => field.ValueChanged -= OnValueChanged);
        WhenSumChanges(OnSumCorrectChanged);
        Tutorial.ShowNumbersResponse = ShowResponse;
    }

    // In portrait the line climbs to the right and the parent is turned a quarter: the numbers level out above the hint.
    protected override void ValidateBasePos()
    {
        var hintCell = Playground.CurrentArrangement!.HintsContainers.Keys.FirstOrDefault();
        var reach = (MathF.Abs(Field.PositionId.ToLocalPosition().Y - hintCell.ToLocalPosition().Y) * 0.5f) + Distance;
        Transform.LocalPosition = IsPortrait ? new Vector3(reach, 0, 0) : new Vector3(0, Distance, 0);
        m_TutorialLineContainer.SceneObject.Scaled(reach - 2, 1).SetActive(IsPortrait);
        Field.TutorialNumberPosition = Transform.Position;
    }

    private void OnValueChanged(int value)
    {
        if (!Field.IsUnknown)
        {
            Recolor();
            Glyph.Sprite = SpriteFor(m_ValueSprites, value);
        }
    }

    private void OnSumCorrectChanged(bool correct)
    {
        if (!m_TutorialInited)
        {
            m_TutorialLine.TweenAlpha(m_BaseTutorialLineColor.A, m_ShowDuration);
        }

        m_TutorialInited = true;
        m_Correct = correct;
        Recolor();
    }

    private void Recolor() => TweenColor(
        m_TutorialInited && Field.CurrentValue == 0 ? Colors.IncompleteColor
        : m_Correct ? Colors.SuccessColor
        : Colors.BaseColor);
}
