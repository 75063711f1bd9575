namespace Varnel.Tessalune.MapCreator;

/// <summary>Shows whether forced lines lead to the answer of the board being edited.</summary>
public sealed class CreatorArrangementSingleAnswer : Component
{
    /// <summary>The label on this object unless another is set.</summary>
    internal Label? m_TextRef;

    internal Color m_TrueColor = Color.White;
    internal Color m_FalseColor = Color.White;

    protected override void OnWake() => Game.Instance.Creator.ArrangementValidated += Show;

    private void Show(bool hasSingleAnswer)
    {
        m_TextRef ??= Require<Label>();
        m_TextRef.Text = "1 answer: " + hasSingleAnswer;
        m_TextRef.Color = hasSingleAnswer ? m_TrueColor : m_FalseColor;
    }
}
