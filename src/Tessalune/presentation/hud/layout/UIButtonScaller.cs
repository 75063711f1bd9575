namespace Varnel.Tessalune.UI;

/// <summary>Sizes a canvas control by how many whole widths the screen is high. In landscape that is none.</summary>
public sealed class UIButtonScaller : Component
{
    internal float m_BaseAspect = 0.5625f;

    private float m_BaseHeight;

    protected override void OnStart()
    {
        m_BaseHeight = Rectangle.SizeDelta.Y;
        Game.Instance.ScreenController.ScreenUpdated += OnScreenUpdated;
    }

    private void OnScreenUpdated()
    {
        var screen = Game.Instance.ScreenController;
        var resolution = screen.ResolutionController.CurrentResolution;
        var height = screen.IsPortrait ? m_BaseHeight * 1080 / 1920 : m_BaseHeight;
        var wholeWidths = resolution.Height / resolution.Width;
        Rectangle.SizeDelta = Rectangle.SizeDelta with { Y = height / m_BaseAspect * wholeWidths };
    }
}
