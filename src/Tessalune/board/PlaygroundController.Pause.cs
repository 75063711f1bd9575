/*
 * Setting IsPaused raises PausedValueChanged, which, while a level's handlers are attached, puts
 * pooled copies in place of the fields and fades the real fields and hints out; clearing it
 * reverses both. Each copy gets a Field of its own, so filling it leaves the board's model alone.
 * BluredFieldViews holds the copies until ClearBluredMap returns them to the pool, which closing
 * or resetting the board also does.
 */
using Varnel.Tessalune.Effects.Blink;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.PlaygroundService;

// The pause, and the blurred copy that stands in for the board behind a menu.
public sealed partial class PlaygroundController
{
    private bool m_IsPaused;

    public event Action<bool>? PausedValueChanged;

    public List<FieldView> BluredFieldViews { get; } = [];

    public bool IsPaused
    {
        get => m_IsPaused;
        set
        {
            m_IsPaused = value;
            // Raised on every assignment, also of the same value. ResetPlayground writes
            // m_IsPaused directly, so tearing a board down does not raise it.
            PausedValueChanged?.Invoke(value);
        }
    }

    /// <summary>Swaps the board for its blurred copy, or back.</summary>
    public void SetBlurred(bool value)
    {
        // Old copies go first, so that pausing twice leaves one set and not two.
        ClearBluredMap();
        if (value)
        {
            CreateBluredMap();
        }

        SetArrangementAlpha(value ? 0 : 1);
    }

    public void SetBlinkEnabled(bool value)
    {
        if (value)
        {
            BlinkController.PlayAllBlinks();
        }
        else
        {
            BlinkController.StopAllBlinks();
        }
    }

    public void SetArrangementAlpha(float targetValue)
    {
        // SetBlurred passes 0, which stops the blinks, or 1, which plays them again.
        SetBlinkEnabled(targetValue > 0.01f);
        foreach (var cell in Cells)
        {
            cell.BeginFade(targetValue, instant: false);
        }
    }

    /// <summary>Copies every field to the blur camera's layer. The copies' models belong to no board.</summary>
    public void CreateBluredMap()
    {
        foreach (var original in m_MapBuilder.Fields)
        {
            var field = original.FieldModel;
            var copy = Game.Instance.ObjPulling.GetField();
            copy.Transform.SetParent(original.Transform.Parent);
            copy.Init(new Field(field.PositionId, field.IsLocked, field.IsUnknown, field.DependentID, targetValue: 1));
            // Skips the undo history, as filling a copy is no move of the player's.
            copy.FieldModel.SetCurrentValue(field.CurrentValue, historySkip: true);
            copy.FieldModel.CompletedStatus = field.CompletedStatus;
            copy.FieldModel.UncertainValue = field.UncertainValue;
            copy.Transform.Position = original.Transform.Position;
            copy.Transform.LocalScale = Vector3.One;
            copy.SceneObject.SetLayerRecursively(Layers.Map);
            BluredFieldViews.Add(copy);
        }
    }

    public void ClearBluredMap()
    {
        foreach (var copy in BluredFieldViews)
        {
            copy.ClearData();
            Game.Instance.ObjPulling.PutBackField(copy);
        }

        // Without this the next clearing would put the same views back a second time.
        BluredFieldViews.Clear();
    }

    private void OnPausedValueChanged(bool value) => SetBlurred(value);
}
