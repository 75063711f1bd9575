using System.Globalization;

namespace Varnel.Tessalune.UI.Creator;

/// <summary>Shortens the text that its label starts with until it fits the label's width.</summary>
public sealed class LabelEllipsis : Component
{
    protected override void OnStart()
    {
        var label = Require<Label>();
        var whole = new StringInfo(label.Text);
        var letters = whole.LengthInTextElements;
        while (letters > 1 && label.Measure(label.Text) > Rectangle.Rect.Width)
        {
            letters--;
            label.Text = whole.SubstringByTextElements(0, letters) + "…";
        }
    }
}
