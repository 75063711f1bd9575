using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>The favourite hint, active while the cursor is on a level that can be a favourite.</summary>
public sealed class HeartIcon : Component, IUIElement
{
    public void Init() => WorldMap.Cursor.SelectedButtonChanged += button => SceneObject.SetActive(ValidateVisible(button));

    public void Show(float duration)
    {
    }

    public void Hide()
    {
    }

    public bool ValidateVisible(MapButton? button) =>
        button is ChooseLevelButton { IsSelectable: true, Source: not ELevelSource.Tutorial };
}
