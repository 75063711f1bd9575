using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Fades a likeness of the central field in over a landing button, so that the board takes over without a cut.</summary>
public sealed class ChooseLevelLanding : LevelButtonDecorator
{
    // The likeness comes this long before the landing, which is enough for its template's fade, and stays as long after.
    private const float Lead = 0.3f;

    internal Template<FieldView> m_Template = null!;

    private FieldView? m_View;

    protected override void OnThisPressed(Vector3 target, ESelection selection)
    {
        if (selection == ESelection.Flight)
        {
            Animate().InsertCallback(StartDelay + AnimationTime - Lead, Appear).AppendInterval(2 * Lead).OnKill(Vanish);
        }
    }

    protected override void OnShown() => StopAnimation();

    private void Appear()
    {
        if (Owner.Owner?.CentralField is not { } centre)
        {
            return;
        }

        var field = centre.CopyAt(centre.PositionId);
        m_View = m_Template.Instantiate(Transform);
        m_View.Init(field);
        field.BeginFade(0, instant: true);
        field.BeginFade(1, instant: false);
    }

    private void Vanish()
    {
        m_View?.Discard();
        m_View = null;
    }
}
