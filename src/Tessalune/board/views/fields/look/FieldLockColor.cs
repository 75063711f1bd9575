namespace Varnel.Tessalune.View;

/// <summary>Gives a sprite one colour on a locked field whose value shows, and another on every other field.</summary>
public sealed class FieldLockColor : FieldDecorator
{
    internal Color m_LockedColor;
    internal Color m_OtherColor;

    protected override void OnInit() => Rend.Color = Field is { IsLocked: true, IsUnknown: false } ? m_LockedColor : m_OtherColor;
}
