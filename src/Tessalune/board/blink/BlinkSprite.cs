using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Effects.Blink;

/// <summary>
/// An overlay across which a blink sweeps. It turns by sixths, which sets the sweep's direction and keeps its outline.
/// </summary>
public sealed class BlinkSprite : Component
{
    private Renderer Rend => field ??= Require<Renderer>();

    public void RegisterBlinkSprite(BlinkSequence blinkSequence) => blinkSequence.BlinkProgressChanged += OnBlinkProgressChanged;

    public void Stop(BlinkSequence blinkSequence)
    {
        blinkSequence.BlinkProgressChanged -= OnBlinkProgressChanged;
        OnBlinkProgressChanged(0);
    }

    protected override void OnStart() =>
        Transform.LocalEulerAngles += new Vector3(0, 0, Settings.Instance.Map.BlinkRotation * 60);

    private void OnBlinkProgressChanged(float progress) => Rend.Properties.SetFloat(FieldShaders.AnimationProgress, progress);
}
