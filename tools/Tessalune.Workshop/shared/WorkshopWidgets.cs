using Varnel.Tessalune.Utilities;
using static Varnel.Tessalune.Stage.CreatorWidgets;

namespace Varnel.Tessalune.Workshop;

/// <summary>The controls that the Workshop needs besides the level creator's.</summary>
internal static class WorkshopWidgets
{
    public const float Margin = 10;
    public const float SliderHeight = 48;

    private const float Gap = 8;

    /// <summary>A button that is not available fades and does nothing; the main one is gold.</summary>
    public static void Restyle(this Button button, bool isAvailable, bool isMain)
    {
        button.Interactable = isAvailable;
        button.Image!.Color = (isMain ? Palette.Gold : Raised).WithAlpha(isAvailable ? 1 : 0.4f);
        button.GetComponentInChildren<Label>()!.Color = (isMain ? Palette.Ink : Palette.Cream).WithAlpha(isAvailable ? 1 : 0.4f);
    }

    extension(SceneObject self)
    {
        /// <summary>Fills the object with a button for each choice. The first starts as the chosen one.</summary>
        public void Tabs<T>(IReadOnlyList<T> choices, Action<T> onChoose)
        {
            var size = self.Rectangle.SizeDelta;
            var pitch = (size.X + Gap) / choices.Count;
            var tabs = new List<Button>();
            foreach (var (index, choice) in choices.Index())
            {
                var place = self.Box($"{choice}Tab", index * pitch, 0, pitch - Gap, size.Y);
                tabs.Add(place.TextButton($"{choice}", isMain: index == 0));
                tabs[index].Clicked += () =>
                {
                    tabs.ForEach(tab => tab.Restyle(isAvailable: true, isMain: tab == tabs[index]));
                    onChoose(choice);
                };
            }
        }

        /// <summary>Fills the object with a slider of whole numbers under its caption and value.</summary>
        public Slider NumberSlider(string caption, int min, int max, int value, Action<float> onChange)
        {
            var heading = self.Inset("Heading", left: 2, right: 2, bottom: SliderHeight - 18).Caption(caption);
            var readout = heading.Fill("Value").Text("", alignX: 1, bold: true).AddComponent<SliderTextValue>();
            readout.UpdateValue(value);

            var track = self.Inset(caption, left: 12, top: 22, right: 12);
            track.Inset("Reach", left: -12, right: -12).Image(null, Color.Clear, PlateOrder, takesPointer: true)
                .Inset("Well", top: 8, bottom: 8).Image(Art("plate"), Well, PlateOrder);
            var knob = track.Child("Knob", 24, 26).Image(Art("knob"), Palette.Gold, MarkOrder);
            return track.AddComponent<Slider>(slider =>
            {
                (slider.MinValue, slider.MaxValue, slider.WholeNumbers, slider.Handle) = (min, max, true, knob.Rectangle);
                slider.Value = value;
                slider.ValueChanged += readout.UpdateValue;
                slider.ValueChanged += onChange;
            });
        }
    }
}
