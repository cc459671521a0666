/*
 * Start runs a routine to its first wait at once and, if more is left, parks it in started. The
 * next Resume admits it to running, so a routine that starts another does not change the list
 * being walked.
 */
namespace Krin.Engine;

/// <summary>Resumes the components' routines: by their owners' execution order, then oldest first.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = [];
    private readonly List<Routine> started = [];

    public void Start(Routine routine)
    {
        if (routine.Step())
            started.Add(routine);
    }

    public void Resume(ResumePoint point)
    {
        foreach (var routine in started)
            Admit(routine);
        started.Clear();
        foreach (var routine in running)
            routine.Resume(point);
        running.RemoveAll(static routine => routine.IsDone);
    }

    private void Admit(Routine routine)
    {
        int place = running.Count;
        // Stops at an equal order, so equals stay oldest first: into 0, 5, 5 a new 5 goes last and
        // a new 0 goes second.
        while (place > 0 && running[place - 1].Owner!.Class.Order > routine.Owner!.Class.Order)
            place--;
        running.Insert(place, routine);
    }
}
