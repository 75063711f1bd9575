using Varnel.Tessalune.Config;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>The base of the decorators of a <see cref="FieldView"/>.</summary>
public abstract class FieldDecorator : MapObjectDecorator
{
    protected Field Field => (Field)Model;

    /// <summary>The colour of a hidden or locked field, or else that of its value.</summary>
    protected ColorBrightness ValueColor =>
        Field.IsUnknown ? Settings.Instance.Biome.UnknownColor
        : Field.IsLocked ? Settings.Instance.Biome.LockColor
        : Nearest(Look.FieldColors, Field.CurrentValue);

    /// <summary>A gamepad or the keys are in use, whose player has no pointer to show where a press will land.</summary>
    protected static bool IsSteered => Game.Exists && Game.Instance.ControllerDetection.IsSelectObjectEnabled;

    protected void WhenValueChanges(Action<int> handler) =>
        Listen(Field, field => field.ValueChanged += handler, field => field.ValueChanged -= handler);

    /// <summary>Calls the handler with the present pencil mark and after every change of it.</summary>
    protected void FollowMark(Action<UncertainValue?> handler)
    {
        handler(Field.UncertainValue);
        Listen(Field, field => field.UncertainValueSet += handler, field => field.UncertainValueSet -= handler);
    }

    /// <summary>When a pressed hint asks, and when the value changes other than by the binding.</summary>
    protected void WhenPopping(Action handler)
    {
        Listen(Field, field => field.FlyRequest += handler, field => field.FlyRequest -= handler);
        PostInit(() => WhenValueChanges(_ => handler()));
    }

    /// <summary>When the field is selected or deselected, and when the player changes controller.</summary>
    protected void WhenSelectionChanges(Action handler)
    {
        Action<bool> onSelected = _ => handler();
        Listen(Field, field => field.SelectedValueChanged += onSelected, field => field.SelectedValueChanged -= onSelected);
        if (Game.Exists)
        {
            Action<Controller?> onChange = _ => handler();
            var devices = Game.Instance.ControllerDetection;
            Listen(devices, source => source.ControllerHasChanged += onChange, source => source.ControllerHasChanged -= onChange);
        }
    }
}
