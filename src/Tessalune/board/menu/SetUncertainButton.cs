/*
 * Shows whether a sector is lit and hands its pair of values to the menu. Init subscribes to the
 * menu's selection event, after which each change sets IsSelected, and its setter writes the
 * sprite's alpha.
 */
using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.PlaygroundService.ContextMenu;

/// <summary>One sector of the pencil-mark menu, with the pair of values that it pencils in.</summary>
public sealed class SetUncertainButton : Component
{
    internal PlaygroundContextMenu? m_OwnerContextMenu;
    internal SpriteRenderer m_UncertainBackground = null!;
    internal int m_MinValue;
    internal int m_MaxValue;

    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            ValidateUncertainBGFade();
        }
    }

    private PropertyBlock MaterialProperty => m_UncertainBackground.Properties;

    public void Init(PlaygroundContextMenu playgroundContextMenu)
    {
        // Every sector compares itself with the new selection, so selecting one dims the others,
        // and null dims them all.
        playgroundContextMenu.SelectedUncertainButtonChanged += selected => IsSelected = selected == this;
        // No setter has run yet, so the unselected alpha of 0.5 is written here.
        ValidateUncertainBGFade();
    }

    public void SetUncertainValue() => m_OwnerContextMenu?.SetUncertainValue(new UncertainValue(m_MinValue, m_MaxValue));

    /// <summary>
    /// Lights the sector without changing the menu's SelectedUncertainButton.
    /// </summary>
    public void MakeIsSelectedTrue() => IsSelected = true;

    public void SetStartValues() => IsSelected = false;

    public void ValidateUncertainBGFade() => SetFloatProperty(FieldShaders.Alpha, IsSelected ? 1 : 0.5f);

    public void SetFloatProperty(string propertyName, float value) => MaterialProperty.SetFloat(propertyName, value);
}
