using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Colours a hint's number so that it reads on the hint's fill.</summary>
public sealed class HintFontColor : HintDecorator
{
    protected override void OnInit()
    {
        Show(ECompleteStatus.Base, isPencilled: false);
        WhenStandingChanges(Show);
    }

    private void Show(ECompleteStatus status, bool isPencilled)
    {
        var tuning = Settings.Instance.Map;
        var color = (status, isPencilled) switch
        {
            (ECompleteStatus.Base, false) => Look.HintIdColor,
            (ECompleteStatus.Base, true) => tuning.UncertainColor,
            (_, false) => tuning.SuccessFontColor,
            (_, true) => tuning.BorderColors[(int)status],
        };

        // Lines also change while the board is faded out behind a menu.
        TextRef.Color = color.WithAlpha(TextRef.Alpha);
    }
}
