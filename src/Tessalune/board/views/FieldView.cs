using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>The root view of a field.</summary>
public sealed class FieldView : MapObjectView
{
    public Field FieldModel { get; private set; } = null!;

    public override MapObject MapObjectModel => FieldModel;

    /// <summary>The player may change the field.</summary>
    public bool IsEditable => !FieldModel.IsLocked && !FieldModel.IsUnknown;

    /// <summary>Binds the field and then gives it its start value, which the decorators thus show at once.</summary>
    public void Init(Field model)
    {
        FieldModel = model;
        InitDecorators();
        model.SetCurrentValue(IsEditable ? 0 : model.TargetValue, historySkip: true);
    }
}
