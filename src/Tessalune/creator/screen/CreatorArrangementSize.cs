using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.MapCreator;

/// <summary>Shows the size of the board being edited.</summary>
public sealed class CreatorArrangementSize : Component
{
    /// <summary>The label on this object unless another is set.</summary>
    internal Label? m_TextRef;

    protected override void OnWake() => Game.Instance.Creator.ArrangementSizeChanged += Show;

    private void Show(ArrangementSize size)
    {
        m_TextRef ??= Require<Label>();
        m_TextRef.Text = $"SIZE: {size.IdWidth} x {size.IdHeight}";
    }
}
