namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Fits the scroll content's height, and the place of the biomes in it, to the shape of the screen.</summary>
public sealed class ContentSizeController : Component
{
    internal RectangleTransform m_ScrollContent = null!;
    internal Transform m_BiomeContent = null!;

    protected override void OnStart()
    {
        Game.Instance.ScreenController.ScreenUpdated += Fit;
        Fit();
    }

    private void Fit()
    {
        var place = m_BiomeContent.Position;
        Rectangle.Pivot = new Vector2(0.5f, 0);
        var ratio = (float)Screen.Height / Screen.Width;
        var height = (-1627.9597f * ratio * ratio) + (4389.431f * ratio) + 24341.754f;
        var origin = (32.1992f * ratio * ratio) - (770.0105f * ratio) + 12067.157f;
        m_ScrollContent.SizeDelta = m_ScrollContent.SizeDelta with { Y = height };
        m_BiomeContent.LocalPosition = m_BiomeContent.LocalPosition with { Y = origin };

        // The view goes on showing the same stretch of the map.
        m_ScrollContent.Position += place - m_BiomeContent.Position;
    }
}
