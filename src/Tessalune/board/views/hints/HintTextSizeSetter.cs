namespace Varnel.Tessalune.View;

/// <summary>Makes a sum of two digits smaller.</summary>
public sealed class HintTextSizeSetter : HintDecorator
{
    internal int m_OneLetterFontSize = 77;
    internal int m_TwoLetterFontSize = 60;

    protected override void OnInit() => TextRef.FontSize = HasTwoDigits ? m_TwoLetterFontSize : m_OneLetterFontSize;
}
