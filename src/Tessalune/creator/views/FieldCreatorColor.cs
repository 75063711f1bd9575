namespace Varnel.Tessalune.View;

/// <summary>Lights a created field's tile once the forced-line test reaches it, and keeps its pips readable either way.</summary>
public sealed class FieldCreatorColor : FieldDecorator
{
    internal Renderer m_Pips = null!;
    internal Color m_UnreachedColor;
    internal Color m_DarkPipColor;
    internal Color m_LightPipColor;

    // Every change of a lock or hidden flag runs the test, which sets every value.
    protected override void OnInit() => WhenValueChanges(_ => Paint());

    private void Paint()
    {
        if (Field.IsLocked || Field.IsUnknown)
        {
            Rend.SetTint(ValueColor);
            m_Pips.Color = m_LightPipColor;
        }
        else if (Field.CurrentValue == 0)
        {
            Rend.SetTint(m_UnreachedColor, 1);
            m_Pips.Color = m_LightPipColor;
        }
        else
        {
            Rend.SetTint(Nearest(Settings.Instance.Creator.Config.FieldColors, Field.CurrentValue));
            m_Pips.Color = m_DarkPipColor;
        }
    }
}
