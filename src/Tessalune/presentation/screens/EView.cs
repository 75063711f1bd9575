namespace Varnel.Tessalune.UI.View;

/// <summary>Names the screens. <see cref="Tutorial"/> has none of its own: it is played on the board's.</summary>
public enum EView
{
    Opening,
    ChooseLevel,
    Playground,
    Settings,
    Creator,
    BiomeView,
    Intermediate,
    Credits,
    Tutorial,
    QuitGameView,
}
