using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Controls;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.PlaygroundService;

// Moving the selection with sticks, arrows and triggers. Pushes are in the screen's directions.
public sealed partial class PlaygroundInput
{
    private const float JumpAngle = 25;

    /// <summary>The widest angle, in degrees, between a push and a field found across a gap.</summary>
    internal float m_FindFieldFOV = 45;

    /// <summary>A push within this many degrees of the board's vertical zigzags through its rows.</summary>
    internal float m_UpDownThreshold = 10;

    /// <summary>The degrees by which a push along a row may stray beyond its sixth of the circle.</summary>
    internal float m_FavorSlant = 5;

    internal float m_InputStandaloneJoyThreshold = 0.6f;
    internal float m_SelectNextFieldDelay = 0.25f;

    private Routine? m_SelectNextFieldRoutine;

    /// <summary>Where to look, one entry after the other, when a push meets no neighbour.</summary>
    public List<(float Angle, float Distance)> InputLimits { get; internal set; } = [];

    public float CurrentJoyThreshold => m_InputStandaloneJoyThreshold;

    private static bool TrySelectNewField(ArrangementID? position, ESoundName sound)
    {
        if (position is null || Playground.GetFieldView(position.Value) is not { } view)
        {
            return false;
        }

        PlaySound(sound);
        Playground.SelectedField = view;
        return true;
    }

    private static void SelectDefaultField() =>
        TrySelectNewField(Playground.CurrentArrangement?.ClosestElement?.PositionId, ESoundName.SFX014_ScrollNext1);

    private static void OnCenterButtonClicked()
    {
        PlaySound(ESoundName.SFX001_Locked);
        SelectDefaultField();
    }

    /// <summary>Jumps to the board's edge, as seen from its centre.</summary>
    private static void FindTheFarestField(Vector2 push)
    {
        var centre = Playground.CurrentArrangement!.ClosestElement!.PositionId;
        var target = Playground.GetCurrentFieldViews()
            .Select(view => view.FieldModel.PositionId)
            .Where(id => HexSteering.Angle(push, (id.ToLocalPosition() - centre.ToLocalPosition()).AsVector2()) <= JumpAngle)
            .Prepend(centre)
            .MaxBy(id => id.Distance(centre));
        TrySelectNewField(target, ESoundName.SFX015_ScrollNext2);
    }

    private static void SelectFieldInHorizontalLine(bool right) =>
        TrySelectNewField(LastFieldToward(right ? Vector2.UnitX : -Vector2.UnitX), ESoundName.SFX014_ScrollNext1);

    private static ArrangementID LastFieldToward(Vector2 push)
    {
        var from = SelectedField!.FieldModel.PositionId;
        return HexSteering.Walk(from, HexSteering.OnBoard(push))
            .LastOrDefault(id => Playground.GetFieldView(id) is not null, from);
    }

    private void ReadNavigation()
    {
        PrimarySelectInput(Sticks.Left);
        SecondarySelectInput(Sticks.Right);
        PrimarySelectInput(Sticks.Pad);
        if (Player.GetButtonDown(InputActions.RightSide2))
        {
            SnapToHorizontalBorder(right: true);
        }

        if (Player.GetButtonDown(InputActions.LeftSide2))
        {
            SnapToHorizontalBorder(right: false);
        }
    }

    private void PrimarySelectInput(Vector2 push)
    {
        if (push.Length() >= CurrentJoyThreshold && BeginStep())
        {
            SelectFieldInVector(push);
        }
    }

    private void SecondarySelectInput(Vector2 push)
    {
        if (push.Length() >= CurrentJoyThreshold && BeginStep())
        {
            FindTheFarestField(push);
        }
    }

    private void SnapToHorizontalBorder(bool right)
    {
        if (BeginStep())
        {
            SelectFieldInHorizontalLine(right);
        }
    }

    /// <summary>True when the selection may move now. With nothing selected, the step selects the centre instead.</summary>
    private bool BeginStep()
    {
        if (m_SelectNextFieldRoutine is { IsRunning: true })
        {
            return false;
        }

        Playground.SkipShowAnimation();
        m_SelectNextFieldRoutine = StartRoutine(SelectNextFieldEnumerator());
        if (SelectedField is null)
        {
            SelectDefaultField();
            return false;
        }

        return true;
    }

    private IEnumerator<Wait> SelectNextFieldEnumerator()
    {
        yield return Wait.Seconds(m_SelectNextFieldDelay);
    }

    /// <summary>To a neighbour, else across a gap, else round to the far side.</summary>
    private void SelectFieldInVector(Vector2 push)
    {
        var from = SelectedField!.FieldModel.PositionId;
        var neighbours = HexSteering.Neighbours(from, HexSteering.OnBoard(push), m_UpDownThreshold, m_FavorSlant);
        foreach (var position in neighbours.Concat(FieldsAcrossGaps(SelectedField, push)))
        {
            if (TrySelectNewField(position, ESoundName.SFX014_ScrollNext1))
            {
                return;
            }
        }

        var farSide = LastFieldToward(-push);
        if (farSide != from)
        {
            TrySelectNewField(farSide, ESoundName.SFX015_ScrollNext2);
        }
    }

    /// <summary>For each limit in turn, the fields within it, those best in line with the push first.</summary>
    private IEnumerable<ArrangementID> FieldsAcrossGaps(FieldView selected, Vector2 push) =>
        InputLimits.SelectMany(limit =>
            from view in Playground.GetCurrentFieldViews()
            let offset = (view.Transform.Position - selected.Transform.Position).AsVector2()
            let angle = HexSteering.Angle(push, offset)
            where offset.Length() <= limit.Distance && angle <= limit.Angle && angle < m_FindFieldFOV
            orderby MathF.Round(angle), offset.Length()
            select view.FieldModel.PositionId);
}
