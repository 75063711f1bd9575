namespace Varnel.Tessalune.View;

/// <summary>Moves the sum to the anchor that suits its number of digits.</summary>
public sealed class HintPositionSetter : HintDecorator
{
    internal Transform m_OneLetterIdTransform = null!;
    internal Transform m_TwoLetterIdTransform = null!;

    protected override void OnInit() => PostInit(() =>
    {
        Transform.SetParent(HasTwoDigits ? m_TwoLetterIdTransform : m_OneLetterIdTransform, keepWorldPlacement: false);
        SceneObject.At(Vector3.Zero).Scaled(0.01f);
    });
}
