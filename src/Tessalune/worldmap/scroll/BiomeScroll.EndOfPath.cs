namespace Varnel.Tessalune.Level.Biomes;

// Nothing lies beyond the last level, so once it is open the view may rise to show the moon whole. Where the view comes
// to rest there, no button is cut by its edge: each is whole in it or wholly out of it.
public sealed partial class BiomeScroll
{
    // How far below the middle of the view a raised target may sit: well inside the view's edge.
    private const float RaisedShareOfView = 0.7f;

    // Between a button and an edge of the view at rest, so that it is plainly in or out.
    private const float EdgeClearance = 0.05f;

    /// <summary>The top of what the view shows whole once the last level is open: the moon's rim.</summary>
    internal Transform m_EndOfPathTop = null!;

    private readonly List<MapButton> m_ButtonsNearEnd = [];
    private readonly List<ChooseLevelButton> m_LevelsToFrame = [];
    private Routine? m_EndOfPathRoutine;

    /// <summary>
    /// The height of the view's middle at which it stops at the open end of the path: the highest at which the moon is
    /// whole and no button is cut; failing that the lowest above, as long as the last level stays whole; and failing
    /// that the highest below, where the moon is cut but no button. The buttons count at their own places, where they
    /// return to from a press or a panel.
    /// </summary>
    private float EndOfPathRest(Camera camera)
    {
        var last = WorldMap.Path.DefaultLevelButtons[^1];
        var level = last.FocusPosition.Y;
        var moon = m_EndOfPathTop is { } top ? top.Position.Y - HalfViewHeight(camera, top.Position) : level;
        var limit = Math.Max(level, moon);
        var half = HalfViewHeight(camera, last.FocusPosition);
        CollectButtonsNear(limit, half);
        m_LevelsToFrame.Clear();
        return ClearRest(camera, moon, limit, highest: true)
            ?? ClearRest(camera, limit, Math.Min(limit + half, HighestContentPositionInWorld(camera)), highest: false)
            ?? ClearRest(camera, limit - half, moon, highest: true)
            ?? limit;
    }

    // A view brought to the open last level goes to its rest, so that the moon is whole wherever the path ends.
    private Vector3 RaisedAtEndOfPath(Vector3 position)
    {
        var path = WorldMap.Path.DefaultLevelButtons;
        var last = path[^1];
        if (WorldMap.Path.GetHighestAvailableLevel() != last)
        {
            return position;
        }

        var camera = WorldMap.Root.CamRef;
        var rest = EndOfPathRest(camera);
        if (position.Y >= last.FocusPosition.Y - Tolerance)
        {
            return position with { Y = rest };
        }

        // Past the level before the last wait the last totem's levels: the view rises towards the moon as far as all
        // of them stay whole in it, which where the window has room for both is the rest itself.
        if (path.Count > 1 && position.Y > path[^2].FocusPosition.Y)
        {
            var half = HalfViewHeight(camera, position);
            CollectLevelsToFrame(path[^2].FocusPosition.Y);
            if (m_LevelsToFrame.Count > 0 && ClearRest(camera, position.Y - half, rest, highest: true) is { } framed)
            {
                return position with { Y = framed };
            }

            var inView = position.Y + (RaisedShareOfView * half);
            return position with { Y = Math.Max(position.Y, Math.Min(rest, inView)) };
        }

        return position;
    }

    /// <summary>The highest or lowest height of the view's middle between the two at which no button is cut.</summary>
    private float? ClearRest(Camera camera, float from, float to, bool highest)
    {
        if (from > to)
        {
            return null;
        }

        float? best = null;
        Consider(to);
        Consider(from);
        foreach (var button in m_ButtonsNearEnd)
        {
            // The heights at which an edge of the view passes just clear of this button.
            var place = button.FocusPosition;
            var (half, reach) = (HalfViewHeight(camera, place), button.Reach + EdgeClearance);
            Consider(place.Y - reach + half);
            Consider(place.Y + reach + half);
            Consider(place.Y - reach - half);
            Consider(place.Y + reach - half);
        }

        return best;

        void Consider(float middle)
        {
            var isBetter = best is not { } found || (highest ? middle > found : middle < found);
            if (middle >= from - Tolerance && middle <= to + Tolerance && isBetter && IsClearRest(camera, middle))
            {
                best = Math.Clamp(middle, from, to);
            }
        }
    }

    private bool IsClearRest(Camera camera, float middle)
    {
        foreach (var button in m_ButtonsNearEnd)
        {
            var place = button.FocusPosition;
            var (half, reach) = (HalfViewHeight(camera, place), button.Reach);
            var (bottom, top) = (place.Y - reach, place.Y + reach);
            var (viewBottom, viewTop) = (middle - half, middle + half);
            if ((bottom < viewBottom && top > viewBottom) || (bottom < viewTop && top > viewTop))
            {
                return false;
            }

            var mustBeWhole = button == WorldMap.Path.DefaultLevelButtons[^1] || m_LevelsToFrame.Contains(button);
            if (mustBeWhole && (bottom < viewBottom || top > viewTop))
            {
                return false;
            }
        }

        return true;
    }

    // The path's buttons and the open totems' that a view about that height could meet.
    private void CollectButtonsNear(float height, float halfView)
    {
        m_ButtonsNearEnd.Clear();
        foreach (var level in WorldMap.Path.DefaultLevelButtons)
        {
            AddIfNear(level);
        }

        AddIfNear(WorldMap.Path.CurrentCreditsButton);
        foreach (var totem in WorldMap.Root.TotemManager.Totems)
        {
            // By index: the levels are a read-only list, whose enumerator would be made anew in every frame.
            for (var index = 0; totem.IsUnlocked && index < totem.Levels.Count; index++)
            {
                AddIfNear(totem.Levels[index]);
            }
        }

        void AddIfNear(MapButton button)
        {
            if (Math.Abs(button.FocusPosition.Y - height) < (3 * halfView) + button.Reach)
            {
                m_ButtonsNearEnd.Add(button);
            }
        }
    }

    private void CollectLevelsToFrame(float above)
    {
        m_LevelsToFrame.Clear();
        foreach (var totem in WorldMap.Root.TotemManager.Totems)
        {
            for (var index = 0; totem.IsUnlocked && index < totem.Levels.Count; index++)
            {
                if (totem.Levels[index].FocusPosition.Y > above)
                {
                    m_LevelsToFrame.Add(totem.Levels[index]);
                }
            }
        }
    }

    // Another shape of window shows more or less sky, so a view that rests at the end of the path follows the moon, also
    // behind a screen that holds the map: it comes back at a rest for its new shape, without a jump.
    private void KeepEndOfPathInView()
    {
        m_EndOfPathRoutine?.Stop();
        m_EndOfPathRoutine = StartRoutine(RaiseAtEndOfFrame());
    }

    // At the end of the frame the map has been fitted to the new shape. A scroll under way is left to end where it aims.
    private IEnumerator<Wait> RaiseAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        m_EndOfPathRoutine = null;
        if (IsReady && m_ScrollSeq is not { IsActive: true })
        {
            Altitude = AltitudeOf(RaisedAtEndOfPath(Transform.Position));
        }
    }
}
