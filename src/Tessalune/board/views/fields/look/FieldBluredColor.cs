namespace Varnel.Tessalune.View;

/// <summary>The tint of a field in the blurred copy, where a pencil mark shows as a colour.</summary>
public sealed class FieldBluredColor : FieldColor
{
    protected override void OnInit()
    {
        base.OnInit();
        FollowMark(mark =>
        {
            if (mark is not null)
            {
                Rend.SetTint(Settings.Instance.UI.HoldColor, 1);
            }
        });
    }
}
