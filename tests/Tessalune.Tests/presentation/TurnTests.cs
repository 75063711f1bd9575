using Varnel.Tessalune.Level.Biomes;
using static Varnel.Tessalune.Playtest.MapPlay;

namespace Varnel.Tessalune.Tests;

/// <summary>What a turn of the window leaves on the screen: the new layout at once, and nothing that was not there.</summary>
public sealed class TurnTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    [InlineData(2560, 1080)]
    public void TheAfterLevelPanelKeepsItsIconsThroughATurn(int width, int height)
    {
        m_Host.StartOnLevel(3).WinBoard();
        m_Host.WaitForPanel();
        m_Host.RunFor(2);

        m_Host.Resize(width, height);
        var panel = Map.Intermediate;
        var icons = new[] { panel.CurrentButton!, panel.SelectedNextButton! }
            .Select(button => button.GetComponentInChildren<ChooseLevelStatusImage>()!.Require<SpriteRenderer>()).ToList();
        var places = Places();
        Assert.All(icons, icon => Assert.Equal(1, icon.Alpha));
        m_Host.RunFor(1.2);
        Assert.Equal(Places(), places);

        List<string> Places() => [.. new[] { panel.CurrentButton!, panel.SelectedNextButton! }
            .SelectMany(button => button.GetComponentsInChildren<Renderer>())
            .Where(renderer => renderer.SceneObject.Name is not ("Ripple" or "Glow"))
            .Select(renderer => $"{renderer.SceneObject.Name} {Playthrough.ScreenPointOf(renderer.SceneObject):F0} {renderer.Transform.WorldScale.X:F2} {renderer.Alpha:F2}")];
    }
}
