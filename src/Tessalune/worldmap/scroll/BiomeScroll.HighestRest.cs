namespace Varnel.Tessalune.Level.Biomes;

// The limit asks for the rest at the highest open level in every frame that the map is seen, and the search for it is the
// dearest part of such a frame; so the rest is kept until something that it was found from changes.
public sealed partial class BiomeScroll
{
    private readonly List<MapButton> m_RestButtons = [];
    private readonly List<Vector3> m_RestButtonShapes = [];
    private RestKey m_RestKey;
    private float m_RestAltitude;

    /// <summary>
    /// How high the view's middle may go: to the highest open level, or to the rest there where that stands higher; at the
    /// open end of the path, to the rest.
    /// </summary>
    private float HighestRest(Camera camera, ChooseLevelButton highest)
    {
        // Heights are kept from the map's foot, which scrolls with all that the rest is found from.
        var foot = WorldMap.Root.BottomCameraLimiter.Transform.Position.Y;
        var key = new RestKey(highest, camera, Screen.Width, Screen.Height, camera.FieldOfView,
            highest.FocusPosition.Y - foot, m_EndOfPathTop.Position.Y - foot, OpenTotems());
        if (key.IsAsFoundFor(m_RestKey) && AreRestButtonsAsFound(foot))
        {
            return m_RestAltitude + foot;
        }

        var rest = highest == WorldMap.Path.DefaultLevelButtons[^1]
            ? EndOfPathRest(camera)
            : Math.Max(TopOfPathRest(camera, highest), highest.FocusPosition.Y);
        (m_RestKey, m_RestAltitude) = (key, rest - foot);
        m_RestButtons.Clear();
        m_RestButtonShapes.Clear();
        foreach (var button in m_ButtonsNearEnd)
        {
            m_RestButtons.Add(button);
            m_RestButtonShapes.Add(ShapeOf(button, foot));
        }

        return rest;
    }

    // A button that the search met may have moved or grown since, as the levels of a totem that opens do.
    private bool AreRestButtonsAsFound(float foot)
    {
        for (var index = 0; index < m_RestButtons.Count; index++)
        {
            if (Vector3.Distance(ShapeOf(m_RestButtons[index], foot), m_RestButtonShapes[index]) > Tolerance)
            {
                return false;
            }
        }

        return true;
    }

    private static Vector3 ShapeOf(MapButton button, float foot) => new(button.FocusPosition.Y - foot, button.Reach, button.Depth);

    private int OpenTotems()
    {
        var count = 0;
        foreach (var totem in WorldMap.Root.TotemManager.Totems)
        {
            count += totem.IsUnlocked ? 1 : 0;
        }

        return count;
    }

    private readonly record struct RestKey(
        ChooseLevelButton? Level, Camera? Camera, int Width, int Height, float FieldOfView, float LevelHeight, float MoonHeight,
        int OpenTotems)
    {
        // Heights from the foot round a little differently as the map scrolls.
        public bool IsAsFoundFor(RestKey other) =>
            this == other with { LevelHeight = LevelHeight, MoonHeight = MoonHeight }
            && Math.Abs(LevelHeight - other.LevelHeight) < Tolerance && Math.Abs(MoonHeight - other.MoonHeight) < Tolerance;
    }
}
