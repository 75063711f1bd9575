using Varnel.Tessalune.Utilities;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.MapCreator;

/// <summary>A text input of the context menu that shows and edits one number of the slot.</summary>
public abstract class SlotNumberElement : Component, IContextMenuElement
{
    private const string NoNumber = "...";

    internal TextInput m_InputField = null!;

    private SlotView? m_LastSlotView;

    /// <summary>The slot that the menu was last opened on, while it exists.</summary>
    protected SlotView? SlotView => m_LastSlotView.IsPresent() ? m_LastSlotView : null;

    /// <summary>0 when the slot has none.</summary>
    protected abstract int Number { get; }

    public virtual void Init(IMapViewObject mapViewObject)
    {
        m_LastSlotView = mapViewObject as SlotView;
        ShowNumber();
    }

    public abstract void OnInputFieldValueChanged(string value);

    protected override void OnWake()
    {
        m_InputField.ValueChanged += value =>
        {
            if (m_InputField.IsSelected)
            {
                OnInputFieldValueChanged(value);
            }
        };
        m_InputField.Deselected += ShowNumber;
    }

    // As a placeholder, the dots need not be deleted before typing.
    protected void ShowNumber()
    {
        m_InputField.Placeholder?.Text = NoNumber;
        m_InputField.Text = Number > 0 ? Number.ToString() : "";
    }
}
