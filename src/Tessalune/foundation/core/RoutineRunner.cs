namespace Varnel.Tessalune;

/// <summary>Runs the routines of objects that are not components themselves.</summary>
public sealed class RoutineRunner : Component
{
    public Routine LaunchRoutine(IEnumerator<Wait> routine) => StartRoutine(routine);
}
