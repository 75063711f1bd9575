/*
 * Listens to the fields of a board and stacks their values; BeginUndo starts a routine that pops
 * them, newest first, until StopUndo or an empty stack ends it. Init must run for each board,
 * since it moves the subscriptions to the new fields.
 */
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.PlaygroundService;

/// <summary>Remembers what each field held before each change, and undoes changes faster and faster while asked to.</summary>
public sealed class ArrangementHistory : BoardComponent
{
    internal float m_BaseUndoDelay = 0.75f;
    internal float m_NextUndoMultiplierDelay = 0.75f;

    private readonly Stack<(ArrangementID Position, int Value)> m_History = [];
    private readonly List<Field> m_Watched = [];
    private Arrangement? m_CurrentArrangement;
    private Routine? m_UndoRoutine;

    public void Init(MapBuilder builder)
    {
        Clear();
        m_Watched.AddRange(builder.Fields.Select(view => view.FieldModel));
        m_Watched.ForEach(field => field.FieldHasBeenUpdated += AddNewHistoryPoint);
    }

    public void Clear()
    {
        m_Watched.ForEach(field => field.FieldHasBeenUpdated -= AddNewHistoryPoint);
        m_Watched.Clear();
        m_History.Clear();
        // Also ends a running undo, whose loop checks this after each wait.
        m_CurrentArrangement = null;
    }

    /// <summary>
    /// Undo restores exactly this value, so the event has to come while the field still holds the
    /// old one.
    /// </summary>
    public void AddNewHistoryPoint(Field field) => m_History.Push((field.PositionId, field.CurrentValue));

    public void BeginUndo(Arrangement arrangement)
    {
        StopUndo();
        m_CurrentArrangement = arrangement;
        m_UndoRoutine = StartRoutine(UndoMove(m_BaseUndoDelay));
    }

    public void StopUndo() => m_UndoRoutine?.Stop();

    private IEnumerator<Wait> UndoMove(float waitTime)
    {
        // The first entry is undone before any wait; the waits then shrink from 0.75 to about 0.56
        // and 0.42 seconds.
        while (m_CurrentArrangement is { } arrangement && m_History.TryPop(out var entry))
        {
            if (arrangement.GetMapObject(entry.Position) is Field field)
            {
                // Skipping history keeps the undo from refilling the stack that it empties.
                Playground.EnterValue(field, entry.Value, historySkip: true);
            }

            yield return Wait.Seconds(waitTime);
            waitTime *= m_NextUndoMultiplierDelay;
        }
    }
}
