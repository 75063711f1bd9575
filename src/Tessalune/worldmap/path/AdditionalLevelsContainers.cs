/*
 * Looks up a totem's container by its index in the list for the current orientation.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Per orientation, the objects that hold each totem's three levels.</summary>
public sealed class AdditionalLevelsContainers : Component
{
    internal List<Transform> m_PortraitContainers = [];
    internal List<Transform> m_LandscapeContainers = [];

    public Transform? GetContainer(int id)
    {
        // An id outside the list gives null and a warning, not an exception: with two containers,
        // 0 and 1 are found, 2 and -1 are not. Callers must handle the null.
        var container = (WorldMap.IsPortrait ? m_PortraitContainers : m_LandscapeContainers).ElementAtOrDefault(id);
        if (container is null)
        {
            Log.Warning("Can't find container: " + id);
        }

        return container;
    }
}
