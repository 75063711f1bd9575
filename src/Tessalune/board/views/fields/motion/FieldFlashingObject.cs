/*
 * Applies each value that FlashingValueChanged delivers to the scale its object had at init.
 */
namespace Varnel.Tessalune.View;

/// <summary>Scales its object by the field's flashing value.</summary>
public sealed class FieldFlashingObject : FieldDecorator
{
    private Vector3 m_BaseScale;

    protected override void OnInit()
    {
        m_BaseScale = Transform.LocalScale;
        Listen(Field, field => field.FlashingValueChanged += Scale, field => field.FlashingValueChanged -= Scale);
    }

    /// <summary>
    /// Multiplies the stored base, not the present scale, so 1.1 sent twice still gives 1.1 times.
    /// </summary>
    private void Scale(float value) => Transform.LocalScale = m_BaseScale * value;
}
