using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Shows which fields a pressed hint counts, by popping them one after the other.</summary>
public sealed class HintPressedAnimation : HintDecorator
{
    internal float m_OneFieldDelay = 0.2f;

    protected override void OnInit() => WhenPressed(() => StartRoutine(WalkLine()));

    private IEnumerator<Wait> WalkLine()
    {
        foreach (var field in Hint.Fields)
        {
            field.RequestFly();
            yield return Wait.Seconds(m_OneFieldDelay);
        }
    }
}
