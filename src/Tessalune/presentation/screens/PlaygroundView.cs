using Varnel.Tessalune.PlaygroundService;

namespace Varnel.Tessalune.UI.View;

/// <summary>The screen of the board. Leaving it tears the board down.</summary>
public sealed class PlaygroundView : BaseView
{
    public override void Init()
    {
        base.Init();
        m_ViewType = EView.Playground;
    }

    public override void Close()
    {
        Game.Instance.Playground.ResetPlayground();
        base.Close();
    }

    /// <summary>Undoes moves, faster and faster, until <see cref="StopUndo"/>.</summary>
    public void UndoMove() => Game.Instance.Playground.BeginUndo();

    public void StopUndo() => Game.Instance.Playground.StopUndo();

    public void CloseIncompletePlayground() => Game.Instance.Playground.CloseIncompletePlayground();

    public void UpdatePlaygroundPosition(float value)
    {
        Log.Info($"Playground position z: {value}");
        Scenes.FindComponent<PlaygroundOrientationController>()?.VerticalPositionZ = value;
    }
}
