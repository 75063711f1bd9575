using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Fills a hint by its status, or in the pencil's colour when it is met only on paper.</summary>
public sealed class HintSuccessColor : HintDecorator
{
    protected override void OnInit() => WhenStandingChanges((status, isPencilled) =>
    {
        var tuning = Settings.Instance.Map;
        Rend.Color = isPencilled && status > ECompleteStatus.Base ? tuning.UncertainColor : tuning.BorderColors[(int)status];
        Rend.SortingOrder = (int)status;
    });
}
