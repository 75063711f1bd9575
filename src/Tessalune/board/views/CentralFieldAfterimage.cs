using Varnel.Tessalune.PlaygroundService;

namespace Varnel.Tessalune.View;

/// <summary>
/// Lets the last field of a closing board melt into the level's button, where it would otherwise vanish in one frame.
/// </summary>
public sealed class CentralFieldAfterimage : BoardComponent
{
    // Longer than the template's fade, and over before the main camera is switched off.
    private const float Lifetime = 0.4f;

    internal Template<FieldView> m_Template = null!;

    private FieldView? m_View;
    private Vector3 m_Offset;

    private static Vector3 ButtonPosition => Game.Instance.LevelManager.Progress.CurrentButton?.Transform.Position ?? default;

    protected override void OnStart() => Playground.PlaygroundClosed += OnPlaygroundClosed;

    // The button sets off for its place on the map at once.
    protected override void OnLateUpdate()
    {
        if (m_View.IsPresent())
        {
            m_View.Transform.Position = ButtonPosition + m_Offset;
        }
    }

    private void OnPlaygroundClosed(bool success)
    {
        if (Playground.CurrentArrangement?.ClosestElement is not { } centre)
        {
            return;
        }

        var field = centre.CopyAt(centre.PositionId);
        var view = m_Template.Instantiate(Transform);
        view.Init(field);
        view.Transform.Position = Playground.GetFieldView(centre.PositionId)!.Transform.Position;
        field.SetCurrentValue(centre.CurrentValue, historySkip: true);
        field.CompletedStatus = centre.CompletedStatus;
        field.BeginFade(1, instant: true);
        field.BeginFade(0, instant: false);
        m_View = view;
        m_Offset = view.Transform.Position - ButtonPosition;
        this.StartMethodDelayed(Lifetime, view.Discard);
    }
}
