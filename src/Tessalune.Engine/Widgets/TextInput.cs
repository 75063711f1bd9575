/*
 * Joins a TextEditor, which holds the text, caret and selection, to a label that shows them.
 * Presses and drags move the caret at once, while keystrokes wait for OnLateUpdate, which applies
 * them, publishes the text and then places the marks and slides the label. Label must be set
 * before OnWake, which builds both marks under it.
 */
namespace Varnel.Engine;

/// <summary>
/// One line of editable text. Its label lies, left-aligned, in a rectangle with a <see cref="ClipMask"/>;
/// the input adds the caret and the selection to it and slides it to keep the caret in view.
/// </summary>
public sealed class TextInput : Component, IPressHandler, IDragHandler
{
    private const float BlinkSeconds = 1.06f;
    private const float DoubleClickSeconds = 0.4f;
    private const float CaretWidth = 2;

    private readonly TextEditor m_Editor = new();
    private Image m_Caret = null!;
    private Image m_Selection = null!;
    /// <summary>
    /// Blinking is counted from this moment, so the caret shows right after a press or a key.
    /// </summary>
    private float m_TouchedAt;
    /// <summary>
    /// The far past as a start keeps the very first press from counting as a double click.
    /// </summary>
    private (float Time, int Index) m_LastPress = (float.MinValue, 0);

    public event Action<string>? ValueChanged;
    public event Action? Selected;
    public event Action? Deselected;

    public Label Label { get; set; } = null!;

    /// <summary>Shown while the input is empty and not selected.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>Holds for what is typed or pasted and for what is set.</summary>
    public int MaxLength
    {
        get => m_Editor.MaxLength;
        set => m_Editor.MaxLength = value;
    }

    public string Text
    {
        get => m_Editor.Text;
        set
        {
            m_Editor.Reset(value);
            Publish();
        }
    }

    /// <inheritdoc cref="TextEditor.Cut"/>
    public static string Cut(string text, int maxLength) => TextEditor.Cut(text, maxLength);

    /// <summary>
    /// The focus is one shared reference, so two inputs cannot be selected at once.
    /// </summary>
    public bool IsSelected => Runtime.Current.Devices.TextFocus == this;

    public void Deselect() => SetSelected(false);

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        SetSelected(true);
        var index = IndexAt(pointer);
        m_Editor.MoveTo(index, select: Runtime.Current.Devices.IsShiftHeld);
        // A second press counts only if it falls at the same caret place, so quick presses on
        // different letters just move the caret.
        if (index == m_LastPress.Index && Time.RealTime - m_LastPress.Time < DoubleClickSeconds)
        {
            m_Editor.SelectWordAt(index);
        }

        m_TouchedAt = Time.RealTime;
        m_LastPress = (m_TouchedAt, index);
    }

    void IPressHandler.OnPointerUp(bool isClick)
    {
    }

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
    }

    /// <summary>
    /// The anchor stays where the press left it, so the selection stretches from there to the
    /// pointer.
    /// </summary>
    void IDragHandler.OnDrag(PointerEvent pointer) => m_Editor.MoveTo(IndexAt(pointer), select: true);

    void IDragHandler.OnDragEnd()
    {
    }

    protected internal override void OnWake()
    {
        // As children of the label, the marks move with it when ShowCaret slides it.
        m_Selection = Mark("Selection", Label.Color.WithAlpha(0.3f));
        m_Caret = Mark("Caret", Label.Color);

        Image Mark(string name, Color color) =>
            Label.SceneObject.Child(name, 0, 0).Pinned(0, 0.5f).Image(null, color, Label.SortingOrder).Require<Image>();
    }

    protected internal override void OnDisable() => Deselect();

    // Late, so that the key which ends the typing is over before anything hears that it has ended.
    protected internal override void OnLateUpdate()
    {
        foreach (var stroke in Runtime.Current.Devices.Keystrokes)
        {
            if (stroke.Key is Key.Enter or Key.Escape or Key.Tab)
            {
                // Later strokes of the same frame are then dropped, because IsSelected is asked
                // anew for each. Deselected is raised here, before the ValueChanged for keys typed
                // earlier in the frame, though Text already includes them.
                Deselect();
            }
            else if (IsSelected)
            {
                m_Editor.Apply(stroke, Runtime.Current.Host);
                m_TouchedAt = Time.RealTime;
            }
        }

        // Called once after all strokes, so several letters in a frame raise one ValueChanged, and
        // mere caret moves raise none.
        Publish();
        ShowCaret();
    }

    private void SetSelected(bool selected)
    {
        if (IsSelected != selected)
        {
            // The focus changes before the events, so their handlers already see the new
            // IsSelected.
            Runtime.Current.Devices.TextFocus = selected ? this : null;
            Runtime.Current.Host.SetTextInput(selected);
            (selected ? Selected : Deselected)?.Invoke();
        }
    }

    private void Publish()
    {
        // The label's text serves as the last published value. It is updated before the event, so
        // a handler that sets the same text again does not raise it twice.
        if (Label.Text != Text)
        {
            Label.Text = Text;
            ValueChanged?.Invoke(Text);
        }
    }

    private void ShowCaret()
    {
        var caret = PlaceOf(m_Editor.Caret);
        var anchor = PlaceOf(m_Editor.Anchor);
        var line = Label.Rectangle;
        Placeholder?.Enabled = Text.Length == 0 && !IsSelected;
        m_Selection.Enabled = IsSelected;
        m_Caret.Enabled = IsSelected && (Time.RealTime - m_TouchedAt) % BlinkSeconds < BlinkSeconds / 2;
        Place(m_Caret.Rectangle, caret, CaretWidth);
        Place(m_Selection.Rectangle, Math.Min(caret, anchor), Math.Abs(caret - anchor));

        var room = Math.Max(line.Rect.Width - CaretWidth, 0);
        // The slide is how far the label is shifted left, and this moves it only as far as the
        // caret needs. With a room of 100 and the caret at 250, a slide of 0 becomes 150.
        var slide = Math.Clamp(-line.AnchoredPosition.X, caret - room, caret);
        // Keeps blank space from opening after the text: if it shrinks to 120 wide, the slide
        // drops to 20. Unselected, the input shows its start.
        slide = IsSelected ? Math.Clamp(slide, 0, Math.Max(PlaceOf(Text.Length) - room, 0)) : 0;
        line.AnchoredPosition = line.AnchoredPosition with { X = -slide };

        void Place(RectangleTransform mark, float x, float width) =>
            (mark.AnchoredPosition, mark.SizeDelta) = (new Vector2(x, 0), new Vector2(width, Label.FontSize * 1.2f));
    }

    private float PlaceOf(int index) => Label.Measure(Text.AsSpan(0, index));

    private int IndexAt(PointerEvent pointer)
    {
        var x = pointer.LocalPoint(Label.Transform).X - Label.Rectangle.Rect.X;
        var index = 0;
        // The border between two places is the middle of the letter: on a first letter 10 wide, x
        // = 4 gives the place before it and x = 6 the one after. Going by Step keeps the caret out
        // of letters made of several code units.
        while (index < Text.Length && m_Editor.Step(index, 1) is var next && x > (PlaceOf(index) + PlaceOf(next)) / 2)
        {
            index = next;
        }

        return index;
    }
}
