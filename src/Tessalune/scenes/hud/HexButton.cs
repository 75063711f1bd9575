using Varnel.Tessalune.UI.WorldUI;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Stage;

/// <summary>A hexagonal icon button one unit wide. On a canvas, scale its <see cref="Root"/> to the width wanted.</summary>
internal sealed class HexButton
{
    // A little larger than the picture, which makes it easier to hit.
    private const float HitRadius = 0.61f;

    private readonly int m_OrderShift;

    /// <param name="icon">The name of a picture in hud/icon.</param>
    /// <param name="order">The lowest of the five sorting orders that the button takes.</param>
    public HexButton(SceneObject parent, string name, string icon, Action? onClick = null, int order = DrawOrders.Hud)
    {
        m_OrderShift = order - DrawOrders.Hud;
        Root = parent.Child(name).With<PolygonCollider>(collider =>
        {
            collider.SortingOrder = HudOrders.Face + m_OrderShift;
            collider.Points = [.. Enumerable.Range(0, 6).Select(corner => HitRadius * Direction(30 + (60 * corner)))];
        });
        var glow = Picture(Root, "Glow", "hud/glow", HudOrders.Glow, Palette.Gold.WithAlpha(0));
        Face = Picture(Root, "Face", "hud/button", HudOrders.Face, Color.White);
        Icon = Picture(Face.SceneObject, "Icon", $"hud/icon/{icon}", HudOrders.Icon, Palette.Cream);
        Button = Root.AddComponent<HudButton>(button => (button.m_Face, button.m_Glow) = (Face, glow));
        Button.Clicked += onClick;
    }

    public SceneObject Root { get; }
    public HudButton Button { get; }
    public SpriteRenderer Face { get; }
    public SpriteRenderer Icon { get; }

    public HexButton At(float x, float y, float width = 1)
    {
        Root.At(x, y).Scaled(width);
        return this;
    }

    /// <summary>Turns the dark button into a light ceramic tile with an ink icon, ready to be tinted.</summary>
    public HexButton AsTile()
    {
        (Face.Sprite, Face.Material) = (Assets.Sprite("hud/tile"), FieldShaders.Glaze);
        Icon.Color = Palette.Ink;
        return this;
    }

    /// <summary>Adds the badge of the gamepad button that does the same. Place and scale the button first.</summary>
    /// <param name="pad">The name of a picture in hud/pad.</param>
    /// <param name="degrees">Where on the rim it sits, counter-clockwise from the right.</param>
    public HexButton WithPadHint(string pad, float degrees = 210)
    {
        var holder = Root.Child("PadHint").At(new Vector3(Direction(degrees) * 0.6f, 0));

        // On a larger button the badge grows too, but by less.
        holder.Scaled(Math.Max(1 / MathF.Sqrt(Root.Transform.LocalScale.X), 0.65f));
        var badge = Picture(holder, "Badge", $"hud/pad/{pad}", HudOrders.PadHint, Color.White);
        holder.With<GamepadOnly>(hint => hint.m_Content = badge.SceneObject);
        return this;
    }

    private static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    private SpriteRenderer Picture(SceneObject parent, string name, string sprite, int order, Color color) =>
        parent.Child(name).Sprite(Assets.Sprite(sprite), order + m_OrderShift, color).Require<SpriteRenderer>();
}
