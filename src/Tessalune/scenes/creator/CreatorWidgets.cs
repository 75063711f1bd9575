using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Config;
using Varnel.Tessalune.UI.Creator;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Stage;

/// <summary>The cards, labels and controls that the creator's screen is made of. Sizes are in canvas units.</summary>
internal static class CreatorWidgets
{
    public const float Padding = 16;
    public const float TextSize = 15;
    public const float ControlHeight = 38;

    // Sorting orders within one of the screen's canvases.
    public const int CardOrder = 0;
    public const int PlateOrder = 1;
    public const int MarkOrder = 2;
    public const int TextOrder = 3;

    public static Color Muted => Color.Hex(0xaab2d6);
    public static Color Well => Color.Hex(0x0d1228);
    public static Color Raised => Color.Hex(0x34426e);

    /// <summary>
    /// The creator's fields, which the grid and the legend both show: one that follows from the hints is tinted as its
    /// answer, the others <see cref="Unreached"/>.
    /// </summary>
    public static BiomeLookData Look => BiomeLooks.Final;

    /// <summary>Of a field that the forced-line test does not reach. Far darker than any answer's, to tell it in greyscale.</summary>
    public static Color Unreached => Color.Hex(0x5257a8);

    public static Sprite Art(string name) => Assets.Sprite("creator/" + name);

    extension(SceneObject self)
    {
        /// <summary>A child placed from this rectangle's top left corner, y counting down.</summary>
        public SceneObject Box(string name, float x, float y, float width, float height) =>
            self.Child(name, width, height).Pinned(0, 1, x, -y);

        /// <summary>A child that fills this rectangle, less a margin on each side.</summary>
        public SceneObject Inset(string name, float left = 0, float top = 0, float right = 0, float bottom = 0)
        {
            var child = self.Child(name, -left - right, -top - bottom).Stretched(Vector2.Zero, Vector2.One);
            child.Rectangle.AnchoredPosition = new Vector2(left - right, bottom - top) / 2;
            return child;
        }

        /// <summary>Makes the object a panel that keeps the pointer from the grid behind it.</summary>
        public SceneObject Card() => self.Image(Art("card"), order: CardOrder, takesPointer: true);

        public SceneObject Text(string text, Color? color = null, float alignX = 0, float size = TextSize, bool bold = false) =>
            self.Label(bold ? Fonts.Bold : Fonts.Regular, size, text, color ?? Palette.Cream, TextOrder, alignX);

        public SceneObject Caption(string text) => self.Text(text, Muted, size: 13);

        /// <summary>Makes the object a button with a label; the main action of a card is gold.</summary>
        public Button TextButton(string text, Action? onClick = null, bool isMain = false)
        {
            self.Image(Art("plate"), isMain ? Palette.Gold : Raised, PlateOrder, takesPointer: true);
            self.Fill("Label").Text(text, isMain ? Palette.Ink : Palette.Cream, alignX: 0.5f, bold: true);
            return self.Pressable<Button>(onClick);
        }

        public Toggle CheckBox(string text, bool isOn, Action<bool> onChange)
        {
            self.Image(null, Color.Clear, PlateOrder, takesPointer: true);
            var box = self.Child("Box", 24, 24).Pinned(0, 0.5f, 4).Image(Art("outline"), Muted, PlateOrder);
            self.Inset("Label", left: 36).Text(text);
            var toggle = self.Pressable<Toggle>();
            toggle.Checkmark = box.Fill("Check", margin: -0.5f).Image(Art("check"), order: MarkOrder);
            toggle.IsOn = isOn;
            toggle.ValueChanged += onChange;
            return toggle;
        }

        /// <summary>Gives the object a control that answers the pointer with a sheen and a click with a sound.</summary>
        public T Pressable<T>(Action? onClick = null)
            where T : Button, new()
        {
            var overlay = self.Fill("Highlight").Image(Art("plate"), order: MarkOrder).Require<Image>();
            self.With(out T button).With<ButtonHighlight>(highlight => highlight.m_Overlay = overlay);
            button.Clicked += () => Game.Instance?.Audio.PlaySound(ESoundName.SFX004B_Interaction);
            button.Clicked += onClick;
            return button;
        }

        /// <summary>Makes the object a text input that keeps the keys from the grid while it is selected.</summary>
        public TextInput TextField(string placeholder, int maxLength, CreatorView view)
        {
            self.Image(Art("plate"), Well, PlateOrder, takesPointer: true);
            var outline = self.Fill("Outline").Image(Art("outline"), Raised, MarkOrder).Require<Image>();
            var line = self.Inset("Line", left: 11, right: 11).With<ClipMask>();
            var input = self.AddComponent<TextInput>(input =>
            {
                input.Placeholder = line.Fill("Placeholder").Text(placeholder, Muted.WithAlpha(0.55f)).Require<Label>();
                input.Label = line.Fill("Text").Text("").Require<Label>();
                input.MaxLength = maxLength;
            });
            input.Selected += view.OnUISelected;
            input.Deselected += view.OnUIDeselected;
            input.Selected += () => outline.Color = Palette.Gold;
            input.Deselected += () => outline.Color = Raised;
            return input;
        }
    }
}
