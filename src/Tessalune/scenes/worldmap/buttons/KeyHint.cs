using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI.WorldUI;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Stage;

/// <summary>The bubble above a button that names its gamepad key. It exists only while a gamepad is in use.</summary>
internal static class KeyHint
{
    /// <summary>Returns the object for the hint's decorator and the two renderers that it fades.</summary>
    public static (SceneObject Holder, SpriteRenderer Icon, SpriteRenderer Bubble) Build(
        SceneObject parent, float height, float scale)
    {
        var holder = parent.Child("KeyHint").At(0, height).Scaled(scale).With<PathObjectPlatformDependencies>();
        var content = holder.Child("Content");
        holder.With<GamepadOnly>(only => only.m_Content = content);
        var bubble = content.Child("Bubble")
            .Sprite(Assets.Sprite("map/key-pointer"), PathOrders.Badge, Palette.Cream.WithAlpha(0));
        var icon = content.Child("Key").Sprite(Assets.Sprite("map/key-south"), PathOrders.KeyHint, material: FieldShaders.Overlay)
            .Require<SpriteRenderer>();
        icon.Properties.SetFloat(FieldShaders.Alpha, 0);
        return (holder, icon, bubble.Require<SpriteRenderer>());
    }
}
