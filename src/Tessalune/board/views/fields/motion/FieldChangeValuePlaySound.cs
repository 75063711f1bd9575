using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Sounds a change of value. Linked groups and pencil marks have sounds of their own.</summary>
public sealed class FieldChangeValuePlaySound : FieldDecorator
{
    protected override void OnInit() => PostInit(() => WhenValueChanges(OnValueChanged));

    private void OnValueChanged(int value)
    {
        if (Game.Exists && !Playground.IsPaused && Field is { Muted: false, DependentID: 0, IsUncertain: false })
        {
            PlaySound(value < Field.MaxValue ? ESoundName.SFX005_ChangeFieldValue1_2 : ESoundName.SFX027_ChangeFieldValue3);
        }
    }
}
