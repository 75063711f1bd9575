using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Stage;

/// <summary>Tells the gamepad's cursor where the path branches: to the tutorial, the totems and the credits.</summary>
internal static class Neighbours
{
    /// <summary>A totem can be reached from this many main levels, the nearest in height.</summary>
    private const int LevelsBesideTotem = 3;

    public static void Link(OrientedPath path, TotemManager totems)
    {
        var levels = path.ChooseLevelsContent.GetComponentsInChildren<ChooseLevelButton>();
        Join(path.TutorialButton, levels[0]);
        Join(path.CreditsButton, levels[^1]);
        foreach (var (index, seal) in totems.TotemButtons.Index())
        {
            var container = seal.GetComponentInParent<AdditionalLevelsContainers>()!.m_LandscapeContainers[index];
            List<MapButton> group = [seal, .. container.SceneObject.GetComponentsInChildren<ChooseLevelButton>()];
            var height = seal.NavigationTransform!.Position.Y;
            var beside = levels.OrderBy(level => Math.Abs(level.Transform.Position.Y - height)).Take(LevelsBesideTotem).ToList();
            foreach (var member in group)
            {
                beside.ForEach(level => Join(member, level));
            }

            // Only next to each other, so that a push along the arc cannot skip its middle level.
            for (var i = 1; i < group.Count; i++)
            {
                Join(group[i - 1], group[i]);
            }
        }
    }

    private static void Join(MapButton one, MapButton other)
    {
        if (!one.AvailableNeighbors.Contains(other))
        {
            one.AvailableNeighbors.Add(other);
            other.AvailableNeighbors.Add(one);
        }
    }
}
