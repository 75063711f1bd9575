/*
 * Works out which button a push leads to, without selecting it. GetNextButton either compares the
 * push's angle with the directions of nearby buttons or counts level ids along the main path. Both
 * ways return a button even when there is nowhere to go, so the caller can select the result
 * unchecked.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level.Biomes.PathObjectsService.TotemButtonService;

namespace Varnel.Tessalune.Level.Biomes;

// Where a push of a stick leads.
public sealed partial class SelectedLevelController
{
    private const float VerticalCone = 10;

    /// <summary>A single step goes by direction where the path branches; every other push counts levels up or down.</summary>
    public MapButton GetNextButton(MapButton currentButton, Vector2 inputVector, int power)
    {
        // Taking absolute values treats up and down alike. A push of (0.1, -0.9) is about 6
        // degrees off the vertical and counts as vertical; (0.3, 0.9) is about 18 degrees off and
        // does not.
        var isVertical = AngleBetween(Vector2.Abs(inputVector), Vector2.UnitY) < VerticalCone;
        // These calls build new lists, so StepToward can add candidates without changing the
        // button's own neighbours.
        var neighbours = currentButton.AvailableNeighbors.ConvertAll(WorldMap.Path.OnScreen).FindAll(next => next.IsSelectable);
        if (power == 1 && neighbours.Count > 0 && !(isVertical && currentButton.IsChooseLevelButton))
        {
            return Announce(StepToward(currentButton, neighbours, inputVector), power);
        }

        // A mostly sideways push that reaches this point has no meaning on the path and leaves the
        // cursor where it is.
        return Math.Abs(inputVector.X) > Math.Abs(inputVector.Y)
            ? currentButton
            : StepAlongPath(currentButton, inputVector.Y < 0 ? -1 : 1, power);
    }

    private static MapButton StepToward(MapButton current, List<MapButton> candidates, Vector2 direction)
    {
        if (current.IsChooseLevelButton)
        {
            MapButton?[] alongPath = [SelectableLevel(current.LevelId - 1), SelectableLevel(current.LevelId + 1)];
            candidates.AddRange(alongPath.OfType<MapButton>());
        }

        // Only candidates less than 90 degrees from the push qualify, and the smallest angle wins.
        float Angle(MapButton candidate) => AngleBetween(NavigationPoint(candidate) - NavigationPoint(current), direction);
        return candidates.Where(candidate => Angle(candidate) < 90).MinBy(Angle) ?? current;
    }

    /// <summary>
    /// Uses the level's id as its index in the list; an id before the first or past the last level
    /// gives null.
    /// </summary>
    private static ChooseLevelButton? SelectableLevel(int id) =>
        WorldMap.Path.DefaultLevelButtons.ElementAtOrDefault(id) is { IsSelectable: true } level ? level : null;

    private static Vector2 NavigationPoint(MapButton button)
    {
        var standIn = button is TotemButton totem && !WorldMap.IsPortrait ? totem.NavigationTransform : null;
        return (standIn ?? button.Transform).Position.AsVector2();
    }

    /// <summary>
    /// Rounding can carry the dot product slightly past 1, where Acos would return NaN, hence the
    /// clamp.
    /// </summary>
    private static float AngleBetween(Vector2 a, Vector2 b) =>
        float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1, 1)));

    private MapButton StepAlongPath(MapButton current, int direction, int power)
    {
        // The id of any other button means nothing on the main path, so the count starts at the level beside it.
        var reached = current.IsChooseLevelButton ? current : SelectableLevelNearest(current.FocusPosition.Y) ?? current;
        // Stops at the last selectable level on the way. Five steps up from level 8, with 10 the
        // last one open, end at 10 with the limit sound instead of the select sound.
        for (var step = 0; step < power; step++)
        {
            if (SelectableLevel(reached.LevelId + direction) is not { } next)
            {
                WorldMap.Play(ESoundName.SFX013_ScrollLimit);
                return reached;
            }

            reached = next;
        }

        return Announce(reached, power);
    }

    private MapButton Announce(MapButton reached, int power)
    {
        PlaySelectSound(power);
        WorldMap.Scroll.LaunchSingleScrollSoundRoutine();
        return reached;
    }
}
