using Varnel.Tessalune.UI;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>The first time a totem becomes available, takes the view there and back with the input frozen.</summary>
public sealed class ShowUnlockTotem : Component
{
    internal float m_TotemFocusDelay = 2.5f;

    private Totem m_SourceTotem = null!;

    public bool IsBusy { get; private set; }

    public void Execute(Totem sourceTotem)
    {
        if (IsBusy || UIManager.Instance.CurrentView is null || Game.Instance.UnlockTotemShown)
        {
            sourceTotem.CurrentStatus = ETotemStatus.Available;
            return;
        }

        IsBusy = true;
        m_SourceTotem = sourceTotem;
        Game.Instance.FreezeInput++;

        // Both legs go on from the kill callback, which runs whether the scroll arrives or is cut short.
        WorldMap.Scroll.ScrollTo(sourceTotem.TargetButton?.FocusPosition ?? sourceTotem.Transform.Position, onKill: Linger);
    }

    private void Linger()
    {
        m_SourceTotem.CurrentStatus = ETotemStatus.Available;
        Game.Instance.RoutineRunner.StartMethodDelayed(m_TotemFocusDelay, ScrollBack);
    }

    // The cursor is asked only now, because a turn of the screen may have moved it to the other path.
    private void ScrollBack() => WorldMap.Scroll.ScrollTo(WorldMap.Cursor.SelectedButton?.FocusPosition ?? default, onKill: End);

    private void End()
    {
        IsBusy = false;
        Game.Instance.FreezeInput--;
        WorldMap.Progress.CompleteShowTotemAnim();
    }
}
