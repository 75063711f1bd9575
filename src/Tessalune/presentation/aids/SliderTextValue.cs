namespace Varnel.Tessalune.Utilities;

/// <summary>Shows a slider's value in the label on its object.</summary>
public sealed class SliderTextValue : Component
{
    private Label Text => field ??= Require<Label>();

    public void UpdateValue(float value) => Text.Text = value.ToString();
}
