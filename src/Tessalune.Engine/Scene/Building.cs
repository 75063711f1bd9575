namespace Varnel.Engine;

/// <summary>
/// Chainable steps with which scenes and templates are written, so that a builder reads like the hierarchy it makes.
/// </summary>
public static class Building
{
    extension(SceneObject self)
    {
        public SceneObject Child(string name) => new(name, self.Transform);

        /// <summary>A child with a rectangle of the given size, centred on this one.</summary>
        public SceneObject Child(string name, float width, float height)
        {
            var child = new SceneObject(name, self.Transform, hasRectangle: true);
            child.Rectangle.SizeDelta = new Vector2(width, height);
            return child;
        }

        /// <summary>A child whose rectangle fills this one, less a margin on every side.</summary>
        public SceneObject Fill(string name, float margin = 0) =>
            self.Child(name, -2 * margin, -2 * margin).Stretched(Vector2.Zero, Vector2.One);

        public SceneObject At(float x, float y, float z = 0) => self.At(new Vector3(x, y, z));

        public SceneObject At(Vector3 localPosition)
        {
            self.Transform.LocalPosition = localPosition;
            return self;
        }

        public SceneObject Scaled(float scale) => self.Scaled(scale, scale, scale);

        public SceneObject Scaled(float x, float y, float z = 1)
        {
            self.Transform.LocalScale = new Vector3(x, y, z);
            return self;
        }

        public SceneObject Turned(float degrees)
        {
            self.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            return self;
        }

        /// <summary>
        /// Pins the same share of this rectangle and of its parent together, at an offset: (1, 1) is the top right.
        /// </summary>
        public SceneObject Pinned(float shareX, float shareY, float offsetX = 0, float offsetY = 0)
        {
            var rectangle = self.Rectangle;
            rectangle.AnchorMin = rectangle.AnchorMax = rectangle.Pivot = new Vector2(shareX, shareY);
            rectangle.AnchoredPosition = new Vector2(offsetX, offsetY);
            return self;
        }

        /// <summary>Spreads the anchors; the size given earlier then adds to their span.</summary>
        public SceneObject Stretched(Vector2 anchorMin, Vector2 anchorMax)
        {
            (self.Rectangle.AnchorMin, self.Rectangle.AnchorMax) = (anchorMin, anchorMax);
            return self;
        }

        public SceneObject OnLayer(int layer)
        {
            self.SetLayerRecursively(layer);
            return self;
        }

        public SceneObject Inactive()
        {
            self.SetActive(false);
            return self;
        }

        public SceneObject With<T>(Action<T>? configure = null) where T : Component, new() => self.With(out _, configure);

        public SceneObject With<T>(out T component, Action<T>? configure = null) where T : Component, new()
        {
            component = self.AddComponent(configure);
            return self;
        }

        public SceneObject Sprite(Sprite? sprite, int order = 0, Color? color = null, Material? material = null) =>
            self.With<SpriteRenderer>(renderer => Dress(renderer, order, color, material).Sprite = sprite);

        public SceneObject Mesh(Mesh mesh, int order = 0, Color? color = null, Material? material = null) =>
            self.With<MeshRenderer>(renderer => Dress(renderer, order, color, material).Mesh = mesh);

        /// <summary>A picture, or without one a plain colour, over the object's rectangle.</summary>
        public SceneObject Image(Sprite? sprite, Color? color = null, int order = 0, bool takesPointer = false) =>
            self.With<Image>(image =>
            {
                Dress(image, order, color, null);
                image.Sprite = sprite;
                image.TakesPointer = takesPointer;
            });

        public SceneObject Label(
            Font font, float size, string text = "", Color? color = null, int order = 0, float alignX = 0.5f) =>
            self.With<Label>(label =>
            {
                Dress(label, order, color, null);
                label.Font = font;
                label.FontSize = size;
                label.Text = text;
                label.Alignment = new Vector2(alignX, 0.5f);
            });
    }

    private static T Dress<T>(T renderer, int order, Color? color, Material? material) where T : Renderer
    {
        renderer.SortingOrder = order;
        renderer.Color = color ?? Color.White;
        renderer.Material = material ?? renderer.Material;
        return renderer;
    }
}
