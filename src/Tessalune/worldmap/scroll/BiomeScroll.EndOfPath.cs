using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Level.Biomes;

// Where the view comes to rest at either end of the path. Nothing lies beyond the last level, so once it is open the view
// may rise to show the moon whole; below the first lies the map's foot. At rest no button is cut by an edge of the view:
// each is whole in it or wholly out of it, and the ones that the rest must show have room to swell while chosen.
public sealed partial class BiomeScroll
{
    // How far below the middle of the view a raised target may sit: well inside the view's edge.
    private const float RaisedShareOfView = 0.7f;

    // Between a button and an edge of the view at rest, so that it is plainly in or out.
    private const float EdgeClearance = 0.05f;

    /// <summary>The top of what the view shows whole once the last level is open: the moon's rim.</summary>
    internal Transform m_EndOfPathTop = null!;

    private readonly List<MapButton> m_ButtonsNearEnd = [];
    private readonly List<MapButton> m_ButtonsToKeepWhole = [];
    private bool m_CountsShadows;
    private bool m_FollowsNewShape;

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
        var moon = m_EndOfPathTop.Position.Y - HalfViewHeight(camera, m_EndOfPathTop.Position);
        var limit = Math.Max(level, moon);
        var half = HalfViewHeight(camera, last.FocusPosition);
        CollectButtonsNear(limit, half);
        KeepWhole(last);
        // The moon comes first there: the buttons' shadows may not move the view from it.
        return SearchClearRest(camera, moon, limit, highest: true, topEdgeOnly: false)
            ?? SearchClearRest(camera, limit, Math.Min(limit + half, HighestContentPositionInWorld(camera)), highest: false, topEdgeOnly: false)
            ?? SearchClearRest(camera, limit - half, moon, highest: true, topEdgeOnly: false)
            ?? limit;
    }

    /// <summary>
    /// Where the view's middle rests short of the open end of the path: the height nearest to the highest open level at
    /// which no button is cut while that level stays whole, or failing that none by the top edge. The view cannot pass the
    /// map's foot, so at the start of the path the rest may stand above the level.
    /// </summary>
    private float TopOfPathRest(Camera camera, ChooseLevelButton highest)
    {
        var foot = LowestContentPositionInWorld(camera);
        var limit = Math.Max(highest.FocusPosition.Y, foot);
        var half = HalfViewHeight(camera, highest.FocusPosition);
        CollectButtonsNear(limit, half);
        KeepWhole(highest);
        return ClearRestNear(camera, limit, half, topEdgeOnly: false)
            ?? ClearRestNear(camera, limit, half, topEdgeOnly: true)
            ?? limit;
    }

    /// <summary>
    /// Where the view rests with a level that opens, to which the map comes back: below the highest open level, at the
    /// height nearest to it at which no button is cut while it stays whole, as at the top of the path.
    /// </summary>
    public Vector3 RestWith(ChooseLevelButton level)
    {
        var place = level.FocusPosition;
        var isBelowTop = !Game.Instance.UnlockAllLevels && WorldMap.Path.GetHighestAvailableLevel() is { } highest
            && place.Y < highest.FocusPosition.Y - Tolerance;
        return isBelowTop ? place with { Y = TopOfPathRest(WorldMap.Root.CamRef, level) } : place;
    }

    // The clear rest nearest to the height, within half a view of it and on the map.
    private float? ClearRestNear(Camera camera, float height, float half, bool topEdgeOnly)
    {
        var foot = LowestContentPositionInWorld(camera);
        var below = ClearRest(camera, Math.Max(height - half, foot), height, highest: true, topEdgeOnly);
        var above = ClearRest(camera, height, Math.Min(height + half, HighestContentPositionInWorld(camera)), highest: false, topEdgeOnly);
        return below is { } low && (above is not { } high || height - low <= high - height) ? below : above;
    }

    /// <summary>
    /// The same at the foot of the path, which the view cannot pass: the lowest height at which no button is cut, up to
    /// half a view above the foot as long as the tutorial and the first level stay whole, and never above the rest at
    /// the highest open level.
    /// </summary>
    private float FootOfPathRest(Camera camera, bool followsShape)
    {
        var first = WorldMap.Path.DefaultLevelButtons[0];
        var foot = LowestContentPositionInWorld(camera);
        var half = HalfViewHeight(camera, first.FocusPosition);
        var ceiling = foot + half;
        if (!Game.Instance.UnlockAllLevels && WorldMap.Path.GetHighestAvailableLevel() is { } highest)
        {
            var top = followsShape ? highest.FocusPosition.Y : HighestRest(camera, highest);
            ceiling = Math.Min(ceiling, top + HeadroomAboveLevel);
        }

        CollectButtonsNear(foot, half);
        KeepWhole(first);
        m_ButtonsToKeepWhole.Add(WorldMap.Path.CurrentTutorialButton);

        // A level chosen near the foot, as one that opens there, stays whole too.
        if (WorldMap.Cursor.SelectedButton is ChooseLevelButton chosen && chosen.FocusPosition.Y <= ceiling && chosen != first)
        {
            m_ButtonsToKeepWhole.Add(chosen);
        }
        return ClearRest(camera, foot, ceiling, highest: false)
            ?? ClearRest(camera, foot, ceiling, highest: false, topEdgeOnly: true)
            ?? foot;
    }

    // A view brought to either end of the path goes to its rest there. One that follows a new shape of window keeps to
    // the highest open level where it was, so that a turn moves nothing.
    private Vector3 AtRest(Vector3 position, bool followsShape = false)
    {
        var path = WorldMap.Path.DefaultLevelButtons;
        var camera = WorldMap.Root.CamRef;
        var isAtFoot = path.Count > 0
            && position.Y <= Math.Max(LowestContentPositionInWorld(camera), path[0].FocusPosition.Y) + Tolerance;
        return isAtFoot ? position with { Y = FootOfPathRest(camera, followsShape) } : RaisedAtEndOfPath(position, followsShape);
    }

    // A view brought to the highest open level goes to its rest there; at the open last level that shows the moon whole.
    private Vector3 RaisedAtEndOfPath(Vector3 position, bool followsShape)
    {
        var path = WorldMap.Path.DefaultLevelButtons;
        var last = path[^1];
        if (WorldMap.Path.GetHighestAvailableLevel() is not { } highest)
        {
            return position;
        }

        if (highest != last)
        {
            // The panel places the view between two levels of its own choosing.
            var isAtTop = !Game.Instance.UnlockAllLevels && !followsShape && !WorldMap.Panel.IsActive
                && position.Y >= highest.FocusPosition.Y - Tolerance;
            return isAtTop ? position with { Y = TopOfPathRest(WorldMap.Root.CamRef, highest) } : position;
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
            var hasLevels = CollectLevelsToFrame(path[^2].FocusPosition.Y);
            if (hasLevels && SearchClearRest(camera, position.Y - half, rest, highest: true, topEdgeOnly: false) is { } framed)
            {
                return position with { Y = framed };
            }

            var inView = position.Y + (RaisedShareOfView * half);
            return position with { Y = Math.Max(position.Y, Math.Min(rest, inView)) };
        }

        return position;
    }

    /// <summary>
    /// The highest or lowest height of the view's middle between the two at which no button is cut; or none by the top
    /// edge, for where the path's buttons stand too close for a view of that shape to fall between them at both edges.
    /// </summary>
    private float? ClearRest(Camera camera, float from, float to, bool highest, bool topEdgeOnly = false)
    {
        // Clear of the shadows that fall below the buttons too, where the path leaves room for that.
        m_CountsShadows = true;
        var clearOfShadows = SearchClearRest(camera, from, to, highest, topEdgeOnly);
        m_CountsShadows = false;
        return clearOfShadows ?? SearchClearRest(camera, from, to, highest, topEdgeOnly);
    }

    private float? SearchClearRest(Camera camera, float from, float to, bool highest, bool topEdgeOnly)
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
            var (half, reach) = (HalfViewHeight(camera, place), RoomFor(button) + EdgeClearance);
            var depth = RoomBelow(button) + EdgeClearance;
            Consider(place.Y - depth + half);
            Consider(place.Y + reach + half);
            Consider(place.Y - depth - half);
            Consider(place.Y + reach - half);
        }

        return best;

        void Consider(float middle)
        {
            var isBetter = best is not { } found || (highest ? middle > found : middle < found);
            if (middle >= from - Tolerance && middle <= to + Tolerance && isBetter && IsClearRest(camera, middle, topEdgeOnly))
            {
                best = Math.Clamp(middle, from, to);
            }
        }
    }

    private bool IsClearRest(Camera camera, float middle, bool topEdgeOnly)
    {
        foreach (var button in m_ButtonsNearEnd)
        {
            var place = button.FocusPosition;
            var half = HalfViewHeight(camera, place);
            var (viewBottom, viewTop) = (middle - half, middle + half);
            var (bottom, top) = (place.Y - RoomBelow(button, swells: false), place.Y + button.Reach);
            if ((!topEdgeOnly && bottom < viewBottom && top > viewBottom) || (bottom < viewTop && top > viewTop))
            {
                return false;
            }

            var (depth, reach) = (RoomBelow(button) + EdgeClearance - Tolerance, RoomFor(button) + EdgeClearance - Tolerance);
            if (m_ButtonsToKeepWhole.Contains(button) && (place.Y - depth < viewBottom || place.Y + reach > viewTop))
            {
                return false;
            }
        }

        return true;
    }

    // How far from its place a button needs the view to leave it room. One that the rest keeps whole may be the chosen
    // one, which swells; any other counts at its own size.
    private float RoomFor(MapButton button) => button.Reach * Swell(button);

    // The same below it, where its shadow falls.
    private float RoomBelow(MapButton button, bool swells = true) =>
        (m_CountsShadows ? button.Depth : button.Reach) * (swells ? Swell(button) : 1);

    private float Swell(MapButton button) => m_ButtonsToKeepWhole.Contains(button) ? MapButtonFlying.LargestScale : 1;

    private void KeepWhole(MapButton button)
    {
        m_ButtonsToKeepWhole.Clear();
        m_ButtonsToKeepWhole.Add(button);
    }

    // The path's buttons and the open totems' that a view about that height could meet.
    private void CollectButtonsNear(float height, float halfView)
    {
        m_ButtonsNearEnd.Clear();
        foreach (var level in WorldMap.Path.DefaultLevelButtons)
        {
            AddIfNear(level);
        }

        AddIfNear(WorldMap.Path.CurrentTutorialButton);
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

    // The open totems' levels above that height join what the rest keeps whole. Whether there are any.
    private bool CollectLevelsToFrame(float above)
    {
        var count = m_ButtonsToKeepWhole.Count;
        foreach (var totem in WorldMap.Root.TotemManager.Totems)
        {
            for (var index = 0; totem.IsUnlocked && index < totem.Levels.Count; index++)
            {
                if (totem.Levels[index].FocusPosition.Y > above)
                {
                    m_ButtonsToKeepWhole.Add(totem.Levels[index]);
                }
            }
        }

        return m_ButtonsToKeepWhole.Count > count;
    }

    // Another shape of window shows more or less sky, so a view that rests at an end of the path follows it, also behind
    // a screen that holds the map: it comes back at a rest for its new shape, without a jump.
    private void KeepEndOfPathInView() => m_FollowsNewShape = true;

    // Late in the frame of the turn the map has been fitted to the new shape, and the frame is not drawn yet, so that its
    // picture is the view at rest. A scroll under way is left to end where it aims.
    private void FollowNewShape()
    {
        m_FollowsNewShape = false;
        if (IsReady && m_ScrollSeq is not { IsActive: true })
        {
            // Before the opening gives way to it, the map was not seen in its old shape, so it takes the rest of its new one.
            var isUnseen = UIManager.Exists && UIManager.Instance.CurrentView?.ViewType is null or EView.Opening;
            Altitude = AltitudeOf(AtRest(Transform.Position, followsShape: !isUnseen));
        }
    }
}
