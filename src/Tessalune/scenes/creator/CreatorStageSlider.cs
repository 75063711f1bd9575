using Varnel.Tessalune.MapCreator;
using Varnel.Tessalune.UI.Creator;
using static Varnel.Tessalune.Stage.CreatorWidgets;

namespace Varnel.Tessalune.Stage;

/// <summary>The card with the slider that picks a stage. It waits above the screen until the multi-stage mode is on.</summary>
internal static class CreatorStageSlider
{
    private const float Width = 384;
    private const float CardHeight = 56;
    private const float Height = CreatorScreen.Margin + CardHeight;
    private const int LastStage = CreatorProgressiveLevel.StageCount - 1;

    public static void Build(SceneObject area)
    {
        var holder = area.Child("Stages", Width, Height).Pinned(0.5f, 1, 0, Height).With(out ProgressiveIterationSlider panel);
        var card = holder.Box("Card", 0, CreatorScreen.Margin, Width, CardHeight).Card();
        card.Box("Caption", Padding + 2, 0, 50, CardHeight).Text("Stage", bold: true);

        // The rectangle spans the first stop to the last; the well reaches further, for the knob and the pointer.
        var track = card.Box("StageSlider", 90, 10, 261, 36);
        track.Inset("Well", left: -19, right: -19).Image(Art("plate"), Well, PlateOrder, takesPointer: true);
        var knob = track.Child("Knob", 30, 33).Image(Art("knob"), Palette.Gold, MarkOrder);
        panel.m_SliderRef = track.AddComponent<Slider>(slider =>
        {
            slider.MaxValue = LastStage;
            slider.WholeNumbers = true;
            slider.Handle = knob.Rectangle;
            slider.ValueChanged += panel.OnValueChanged;
        });

        for (var stage = 0; stage <= LastStage; stage++)
        {
            BuildStop(panel.m_SliderRef, stage);
        }
    }

    /// <summary>A stage's number, which turns dark while the knob is under it.</summary>
    private static void BuildStop(Slider slider, int stage)
    {
        var place = new Vector2((float)stage / LastStage, 0.5f);
        var number = slider.SceneObject.Child("Stop", 0, 0).Stretched(place, place)
            .Text($"{stage + 1}", alignX: 0.5f, bold: true).Require<Label>();
        slider.ValueChanged += Paint;
        Paint(slider.Value);

        void Paint(float value) => number.Color = (int)value == stage ? Palette.Ink : Muted;
    }
}
