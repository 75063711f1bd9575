using Varnel.Tessalune.Audio;

namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>The panel shown with the pencil-mark menu. Its actions apply to the whole board.</summary>
public sealed class ContextMenuHUD : BoardHUD
{
    public void ClearAllUncertain() => ChangeQuietly(Board.ClearUncertainValues);

    /// <summary>Turns every mark that names a single value into that value.</summary>
    public void ApplyUncertain() => ChangeQuietly(static () =>
    {
        foreach (var field in Board.CurrentArrangement!.Fields.Values)
        {
            if (field.UncertainValue is { } mark && mark.MinValue == mark.MaxValue)
            {
                field.UncertainValue = null;
                field.SetCurrentValue(mark.MinValue, historySkip: true);
            }
        }
    });

    private static void ChangeQuietly(Action change)
    {
        Board.MutePlayground();
        change();
        Board.HideContextMenu();
        Board.UnmutePlayground();
        Play(ESoundName.SFX007_HoldChoose);
    }
}
