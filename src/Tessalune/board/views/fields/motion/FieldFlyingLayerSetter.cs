/*
 * Each pop raises the sprite's sorting order by one and starts a timer whose end, or kill, puts
 * the order back.
 */
namespace Varnel.Tessalune.View;

/// <summary>Draws a sprite above those of its neighbours while its field pops.</summary>
public sealed class FieldFlyingLayerSetter : FieldDecorator
{
    internal float m_FlyDuration;

    private int m_BaseOrderInLayer;
    private Sequence? m_Sequence;

    public void SetSortingOrderId()
    {
        // The restart must come before the raise, because killing an earlier run calls its OnKill,
        // which resets the order.
        RestartSequence(ref m_Sequence).AppendInterval(m_FlyDuration).OnKill(() => Rend.SortingOrder = m_BaseOrderInLayer);
        Rend.SortingOrder = m_BaseOrderInLayer + 1;
    }

    protected override void OnInit()
    {
        m_BaseOrderInLayer = Rend.SortingOrder;
        WhenPopping(SetSortingOrderId);
        OnClear(() => m_Sequence?.Kill());
    }
}
