/*
 * Advances waiting routines in two passes of a world step, one after the frame hooks and one after
 * rendering.
 */
namespace Veloria.Engine;

/// <summary>Resumes the routines whose wait is over, oldest first.</summary>
internal sealed class RoutineRunner
{
    private readonly Roster<Routine> _routines = new();

    public void Add(Routine routine) => _routines.Add(routine);

    public void Remove(Routine routine) => _routines.Remove(routine);

    public void Resume()
    {
        var time = World.Current.Time;
        // A routine that ends here removes itself mid-walk, which the roster allows.
        foreach (var routine in _routines)
        {
            if (routine.IsDue(time))
                routine.Advance();
        }
    }

    public void ResumeAtEndOfFrame()
    {
        foreach (var routine in _routines)
        {
            // IsDue rejects this wait, so it ends here, even in the frame that yielded it.
            if (routine.AwaitsEndOfFrame)
                routine.Advance();
        }
    }
}
