namespace Varnel.Tessalune.MapCreator;

/// <summary>Shows whether forced lines lead to the answer of the board being edited.</summary>
public sealed class CreatorArrangementSingleAnswer : Component
{
    internal Color m_TrueColor = Color.White;
    internal Color m_FalseColor = Color.White;

    protected override void OnWake() => Game.Instance.Creator.ArrangementValidated += hasSingleAnswer =>
    {
        var label = Require<Label>();
        (label.Text, label.Color) = hasSingleAnswer ? ("1 answer: True", m_TrueColor) : ("1 answer: False", m_FalseColor);
    };
}
