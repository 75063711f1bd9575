using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Utilities.PreviewScene;

/// <summary>Shows one field, made up from its own values, in a field view.</summary>
public sealed class FieldPreview : Component
{
    internal ECompleteStatus m_CompletedStatus;

    public FieldView FieldViewRef { get; set; } = null!;
    public int ArrangementIdX { get; set; }
    public int ArrangementIdY { get; set; }
    public bool IsLocked { get; set; }
    public bool IsUnknown { get; set; }
    public int DependentId { get; set; }

    /// <summary>The value to show.</summary>
    public int TargetId { get; set; }

    public void Rebuild()
    {
        var id = new ArrangementID(ArrangementIdX, ArrangementIdY);
        var model = new Field(id, IsLocked, IsUnknown, DependentId, targetValue: 1);
        FieldViewRef.Init(model);

        // Twice, so that a look that passes from the previous value to the new one has nothing left of the start value.
        model.SetCurrentValue(TargetId, historySkip: true);
        model.SetCurrentValue(TargetId, historySkip: true);
        model.BeginFade(1, instant: false);
        model.ShowAnimation(instant: false);
        model.SetForceUpdatedStatus(m_CompletedStatus);
    }

    protected override void OnStart() => Rebuild();
}
