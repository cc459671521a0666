using System.Collections;

namespace Krin.Engine;

// Routines and delayed calls.
public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>Runs the steps up to their first wait. The routine ends when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Start(new Routine(steps, this, name: null));

    /// <summary>Starts the method of that name, so that it can be stopped by name too.</summary>
    public Routine StartRoutine(string method, object? argument = null) =>
        Start(
            new Routine(
                NamedMethods.Call(this, method, argument) as IEnumerator
                    ?? throw new ArgumentException($"{method} is not a routine."),
                this,
                method
            )
        );

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(IEnumerator steps) => StopRoutines(routine => routine.Steps == steps);

    public void StopRoutine(string method) => StopRoutines(routine => routine.Name == method);

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    /// <summary>Calls the method of that name after scaled seconds, even if the object is inactive by then.</summary>
    public void CallLater(string method, float delay) => CallRepeating(method, delay, interval: 0f);

    public void CallRepeating(string method, float delay, float interval) =>
        EngineRuntime.Current.DelayedCalls.Add(this, method, delay, interval);

    /// <summary>Cancels the delayed and repeating calls of one method, or of all.</summary>
    public void CancelCalls(string? method = null) => EngineRuntime.Current.DelayedCalls.Cancel(this, method);

    public bool IsCallPending(string? method = null) => EngineRuntime.Current.DelayedCalls.Contains(this, method);

    internal void Forget(Routine routine) => routines?.Remove(routine);

    private Routine Start(Routine routine)
    {
        if (isDying || !Owner.IsActiveInTree)
        {
            Log.Warning($"A routine cannot start on the inactive object '{Name}'.");
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
        EngineRuntime.Current.Routines.Start(routine);
        return routine;
    }

    private void StopRoutines(Predicate<Routine> match) => routines?.FindAll(match).ForEach(routine => routine.Stop());
}
