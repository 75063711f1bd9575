using Varnel.Tessalune.Stage.Scenery;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Stage;

/// <summary>
/// Draws out of sight with one shader after another while the game loads. Drivers compile a shader at its first draw,
/// which would otherwise drop frames in the middle of a scroll or a move.
/// </summary>
internal sealed class ShaderWarmUp : Component
{
    private static readonly Matrix4x4 s_BehindTheCamera = Matrix4x4.CreateTranslation(0, 0, -10);

    // Loading may end before the list does, so those go last that the main scene's first frame needs anyway.
    private readonly Queue<Shader> m_Waiting = new(
    [
        FieldShaders.Blink.Shader, FieldShaders.Pencil.Shader, SceneryShaders.Falls, SceneryShaders.Ripples, SceneryShaders.Moon,
        SceneryShaders.Particle, SceneryShaders.Paper, SceneryShaders.Air, FieldShaders.Overlay.Shader, FieldShaders.Glaze.Shader,
    ]);

    protected override void OnUpdate()
    {
        if (m_Waiting.TryDequeue(out var shader))
        {
            var material = new Material(shader, Assets.Sprite(LoadingScene.Logo));

            // A blink that has not begun would not be drawn.
            material.Properties.SetFloat(FieldShaders.AnimationProgress, 1);
            Graphics.DrawMesh(Mesh.Quad, material, s_BehindTheCamera, properties: null, layer: 0, sortingOrder: 0);
        }
    }
}
