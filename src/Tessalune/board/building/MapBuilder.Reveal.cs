/*
 * Plays the board's reveal as a routine that shows one cell per wait, and raises MapBuilded once
 * it is over. PlayShowAnimation restarts it, SkipShowAnimation cuts it short, and m_IsShown tells
 * a skip whether there is still something to cut. Both routes bring a cell in through Show, which
 * starts its animation and its fade to 1. ShowArrangement shows the whole board without the
 * routine and does not raise MapBuilded.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.PlaygroundService;

// The reveal: the central field, then each hint with its line, then whatever is left.
public sealed partial class MapBuilder
{
    private const float PostBuildDelay = 0.5f;

    private Routine? m_ShowRoutine;
    private Routine? m_PostBuildRoutine;
    private bool m_IsShown;

    /// <summary>The board is fully shown: shortly after its reveal, or at once when that is skipped.</summary>
    public event Action? MapBuilded;

    /// <summary>From the build until the reveal has played to its end.</summary>
    public bool IsBusy { get; private set; }

    private IEnumerable<Field> HiddenFields => Fields.Select(view => view.FieldModel).Where(cell => cell.IsHidden);

    public void PlayShowAnimation()
    {
        m_IsShown = false;
        m_ShowRoutine?.Stop();
        // A replay within the half second after the last reveal would otherwise get that reveal's
        // MapBuilded too early.
        m_PostBuildRoutine?.Stop();
        m_ShowRoutine = StartRoutine(ShowAnimation());
    }

    public void SkipShowAnimation()
    {
        if (m_IsShown)
        {
            return;
        }

        m_IsShown = true;
        PlaySound(ESoundName.SFX004B_Interaction);
        if (m_ShowRoutine is { IsRunning: true })
        {
            m_ShowRoutine.Stop();
            ShowAll(Hints, instant: true);
            // HiddenFields is evaluated here, so only the fields still hidden at this moment are
            // shown.
            ShowAll(HiddenFields, instant: false);
            MapBuilded?.Invoke();
        }
    }

    private static void Show(MapObject cell, bool instant)
    {
        cell.ShowAnimation(instant);
        cell.BeginFade(1, instant);
    }

    private static void ShowAll(IEnumerable<MapObject> cells, bool instant)
    {
        foreach (var cell in cells)
        {
            Show(cell, instant);
        }
    }

    private void ShowArrangement()
    {
        ShowAll(Fields.Select(view => view.FieldModel), instant: true);
        ShowAll(Hints, instant: true);
    }

    private IEnumerator<Wait> ShowAnimation()
    {
        var wait = Wait.Seconds(Settings.Instance.Animations.ShowPlaygroundElementWaitTime);

        // The level's button has just landed here, and turns into this field.
        var centre = CurrentArrangement?.ClosestElement;
        if (centre is not null)
        {
            Show(centre, instant: true);
        }

        foreach (var hint in Hints.ToList())
        {
            PlaySound(ESoundName.SFX017_ShowArrangement);
            // The hint comes first, then its line. With three fields, none of them the centre,
            // that makes four waits.
            foreach (var cell in hint.Fields.Where(field => field != centre).Prepend<MapObject>(hint))
            {
                Show(cell, instant: false);
                yield return wait;
            }
        }

        // The routine spans many frames, so it walks a copy and not a live query over Fields.
        foreach (var field in HiddenFields.ToList())
        {
            Show(field, instant: false);
            yield return wait;
        }

        // Set before the closing delay, so that a skip during it returns early and MapBuilded is
        // not raised twice.
        m_IsShown = true;
        IsBusy = false;
        m_PostBuildRoutine = StartRoutine(MapHasBeenBuilded());
    }

    private IEnumerator<Wait> MapHasBeenBuilded()
    {
        yield return Wait.Seconds(PostBuildDelay);
        MapBuilded?.Invoke();
    }
}
