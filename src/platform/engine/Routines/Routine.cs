using System.Collections;

namespace Krin.Engine;

/// <summary>
/// Steps that run over several frames. They may yield null, a <see cref="Wait"/>, an <see cref="IWait"/>,
/// another routine, or further steps, which run in place. An exception is logged and ends the routine.
/// </summary>
public sealed class Routine : IWait
{
    private readonly Stack<IEnumerator> nested = new();
    private List<Routine>? waiters;
    private IWait? condition;
    private Wait? timer;
    private double due;
    private int pausedInFrame;
    private bool isAdvancing;

    /// <summary>A routine without an owner, which goes on only when <see cref="Step"/> is called.</summary>
    public Routine(IEnumerator steps)
        : this(steps, null, null) { }

    internal Routine(IEnumerator steps, Component? owner, string? name)
    {
        (Steps, Owner, Name) = (steps, owner, name);
        nested.Push(steps);
    }

    /// <summary>Whether it has ended or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal IEnumerator Steps { get; }
    internal Component? Owner { get; }
    internal string? Name { get; }

    private static Clock Clock => EngineRuntime.Current.Clock;

    /// <summary>Steps that wait so many seconds of scaled time and then make the call.</summary>
    public static IEnumerator After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    /// <summary>Steps that make the call in the next frame, whatever the time scale.</summary>
    public static IEnumerator NextFrame(Action then)
    {
        yield return null;
        then();
    }

    /// <summary>Runs on to the next wait if the present one is over, whatever the frame.</summary>
    /// <returns>Whether there is more to do.</returns>
    public bool Step()
    {
        if (IsDone || isAdvancing)
            return !IsDone;
        isAdvancing = true;
        try
        {
            if (IsWaitOver())
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Owner);
            Stop();
        }
        isAdvancing = false;
        return !IsDone;
    }

    public void Stop()
    {
        IsDone = true;
        Owner?.Forget(this);
    }

    internal void Resume(ResumePoint point)
    {
        if (
            point == (timer?.Point ?? ResumePoint.Frame)
            && (point != ResumePoint.Frame || pausedInFrame != Clock.Frame)
        )
            Step();
    }

    private static double Reading(Wait wait) => wait.IsReal ? Clock.UnscaledElapsed : Clock.Elapsed;

    private bool IsWaitOver() => timer is not null ? Reading(timer) + Time.Slack >= due : condition?.IsDone ?? true;

    private void RunToNextWait()
    {
        (timer, condition) = (null, null);
        while (!IsDone && nested.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                nested.Pop();
            else if (BeginWait(steps.Current))
                return;
        }
        Stop();
        waiters?.ForEach(waiter => waiter.Step());
    }

    /// <returns>False if there is nothing to wait for.</returns>
    private bool BeginWait(object? yielded)
    {
        pausedInFrame = Clock.Frame;
        switch (yielded)
        {
            case Routine { IsDone: true }:
                return false;
            case Routine other:
                (other.waiters ??= []).Add(this);
                condition = other;
                return true;
            case IWait wait:
                condition = wait;
                return true;
            case IEnumerator steps:
                nested.Push(steps);
                return false;
            case Wait wait:
                (timer, due) = (wait, Reading(wait) + wait.Duration);
                return true;
            default:
                return true;
        }
    }
}
