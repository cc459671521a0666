namespace Krin.Engine;

/// <summary>
/// A node of a behaviour tree. A tick runs it and leaves it running, succeeded or failed; while it is being ticked it
/// is the current task, which the code that it calls can end with <see cref="Succeed"/> or <see cref="Fail"/>.
/// </summary>
public abstract class BehaviourTask
{
    [ThreadStatic]
    private static BehaviourTask? current;

    public TaskState Status { get; private set; }

    /// <summary>The task being ticked on this thread, if any.</summary>
    public static BehaviourTask? Current => current;

    public TaskState Tick()
    {
        var outer = current;
        current = this;
        try
        {
            Status = TaskState.Running;
            var outcome = Run();
            if (Status == TaskState.Running)
                Status = outcome;
            return Status;
        }
        finally
        {
            current = outer;
        }
    }

    public void Succeed() => Status = TaskState.Succeeded;

    public void Fail() => Status = TaskState.Failed;

    /// <summary>Puts the task and those below it back to ready.</summary>
    public virtual void Reset() => Status = TaskState.Ready;

    /// <summary>The outcome of one tick, unless the task was ended during it.</summary>
    protected abstract TaskState Run();
}

/// <summary>Calls an action: it succeeds unless the action ends it otherwise.</summary>
public sealed class ActionTask(Action action) : BehaviourTask
{
    protected override TaskState Run()
    {
        action();
        return TaskState.Succeeded;
    }
}

/// <summary>Asks a condition: it succeeds when the answer is yes, unless the condition ended it otherwise.</summary>
public sealed class ConditionTask(Func<bool> condition) : BehaviourTask
{
    protected override TaskState Run() => condition() ? TaskState.Succeeded : TaskState.Failed;
}

/// <summary>
/// Ticks its children in order: a sequence stops at the first that does not succeed, a selector at the first that
/// does not fail, and answers what that child answered.
/// </summary>
public sealed class CompositeTask(bool isSequence, params BehaviourTask[] children) : BehaviourTask
{
    public static CompositeTask Sequence(params BehaviourTask[] children) => new(true, children);

    public static CompositeTask Selector(params BehaviourTask[] children) => new(false, children);

    public override void Reset()
    {
        base.Reset();
        foreach (var child in children)
            child.Reset();
    }

    protected override TaskState Run()
    {
        var passing = isSequence ? TaskState.Succeeded : TaskState.Failed;
        foreach (var child in children)
            if (child.Tick() is var status && status != passing)
                return status;
        return passing;
    }
}
