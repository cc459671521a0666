/*
 * Runs behaviour trees one step at a time. An agent ticks its root node, composites tick their
 * children in order, and a Call leaf invokes a method of the agent by reflection and turns the
 * result into a status. Running travels up to the root and leaves the position in the composites,
 * so the next tick resumes there. Nodes hold this state in their own fields, so a tree must not be
 * shared between agents.
 */
using System.Reflection;

namespace Krin.BattleAI;

/// <summary>One node of an agent's own copy of a tree; composites remember which child was running.</summary>
internal abstract class Node
{
    public abstract BehaviorStatus Tick(Agent agent);

    public virtual void Reset() { }
}

internal sealed class Sequence(Node[] children) : Node
{
    /// <summary>
    /// Index of the child to tick next. It survives between ticks only while a child is Running.
    /// </summary>
    private int running;

    public override BehaviorStatus Tick(Agent agent)
    {
        for (; running < children.Length; running++)
        {
            var status = children[running].Tick(agent);
            // Returns without a reset: if the second of three children is Running, the index stays
            // 1 and the next tick starts there, without calling the first child again.
            if (status == BehaviorStatus.Running)
                return status;
            // Invalid counts as a failure too. The reset makes the next tick start again from the
            // first child.
            if (status != BehaviorStatus.Success)
            {
                Reset();
                return BehaviorStatus.Failure;
            }
        }
        // Also reached at once when there are no children, so an empty sequence succeeds.
        Reset();
        return BehaviorStatus.Success;
    }

    public override void Reset()
    {
        running = 0;
        Array.ForEach(children, child => child.Reset());
    }
}

internal sealed class Selector(Node[] children) : Node
{
    private int running;

    public override BehaviorStatus Tick(Agent agent)
    {
        for (; running < children.Length; running++)
        {
            var status = children[running].Tick(agent);
            if (status == BehaviorStatus.Running)
                return status;
            // Failure and Invalid both move on to the next child within the same tick.
            if (status == BehaviorStatus.Success)
            {
                Reset();
                return status;
            }
        }
        // No child succeeded; an empty selector ends here as well and fails.
        Reset();
        return BehaviorStatus.Failure;
    }

    public override void Reset()
    {
        running = 0;
        Array.ForEach(children, child => child.Reset());
    }
}

internal sealed class Not(Node child) : Node
{
    /// <summary>
    /// Running is passed on unchanged because there is no outcome to invert yet. Invalid becomes
    /// Success, just as Failure does.
    /// </summary>
    public override BehaviorStatus Tick(Agent agent) =>
        child.Tick(agent) switch
        {
            BehaviorStatus.Success => BehaviorStatus.Failure,
            BehaviorStatus.Running => BehaviorStatus.Running,
            _ => BehaviorStatus.Success,
        };
}

/// <summary>Runs for a number of steps, then succeeds.</summary>
internal sealed class WaitFrames(int frames) : Node
{
    private int waited;

    public override BehaviorStatus Tick(Agent agent)
    {
        // The current tick counts: 3 frames give Running, Running, Success, while 1 or less
        // succeeds on the first tick.
        if (++waited < frames)
            return BehaviorStatus.Running;
        waited = 0;
        return BehaviorStatus.Success;
    }

    public override void Reset() => waited = 0;
}

/// <summary>Calls an operation of the agent; what it answers becomes the node's status.</summary>
internal sealed class Call(MethodInfo method, object?[] arguments, Comparison? comparison) : Node
{
    public override BehaviorStatus Tick(Agent agent)
    {
        object? result = method.Invoke(agent, WithEventParameter(agent.EventParameter));
        // With a comparison the result is read as a number: true is 1, false is 0, and null, as
        // from a void method, is 0.
        if (comparison is { } compare)
            return compare.Holds(Convert.ToDouble(result, System.Globalization.CultureInfo.InvariantCulture))
                ? BehaviorStatus.Success
                : BehaviorStatus.Failure;
        // Without one, an int from 0 to 3 is read as a BehaviorStatus, so 2 fails while 7
        // succeeds. Floats and enums other than BehaviorStatus fall to the last arm and succeed
        // whatever their value.
        return result switch
        {
            null => BehaviorStatus.Success,
            bool passed => passed ? BehaviorStatus.Success : BehaviorStatus.Failure,
            BehaviorStatus status => status,
            int status when status is >= 0 and <= 3 => (BehaviorStatus)status,
            _ => BehaviorStatus.Success,
        };
    }

    private object?[] WithEventParameter(object? parameter)
    {
        if (Array.IndexOf(arguments, EventParameterMarker.Instance) < 0)
            return arguments;
        var types = method.GetParameters();
        // Filled in on a copy, so the marker stays in place for the next event's parameter.
        var filled = (object?[])arguments.Clone();
        for (int i = 0; i < filled.Length; i++)
        {
            if (ReferenceEquals(filled[i], EventParameterMarker.Instance))
                filled[i] = parameter is null
                    ? null
                    : System.Convert.ChangeType(
                        parameter,
                        types[i].ParameterType,
                        System.Globalization.CultureInfo.InvariantCulture
                    );
        }
        return filled;
    }
}

/// <summary>A condition on a number that an operation answers.</summary>
internal readonly record struct Comparison(string Operator, double Value)
{
    /// <summary>
    /// An unknown operator holds for nothing, so the call fails. Equality is exact, which suits int
    /// and uint results because a double represents them without loss.
    /// </summary>
    public bool Holds(double left) =>
        Operator switch
        {
            "<" => left < Value,
            "<=" => left <= Value,
            ">" => left > Value,
            ">=" => left >= Value,
            "==" => left == Value,
            "!=" => left != Value,
            _ => false,
        };
}
