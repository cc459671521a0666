/*
 * Runs one kind of step over its components, with the kind and the call supplied by TStep. Add
 * only queues a component in joining; Run admits the queue, calls the running members and then
 * removes stopped ones. The kind's bit in Listed is set from queuing to removal, which prevents
 * double entries.
 */
using System.Runtime.InteropServices;

namespace Krin.Engine;

/// <summary>One of the steps, as a type, so that the loop over it compiles to a plain virtual call.</summary>
internal interface IStep
{
    static abstract Steps Kind { get; }

    static abstract void Call(Component component);
}

/// <summary>The components that take one step: by execution order, then in the order in which they joined.</summary>
internal sealed class StepList<TStep>
    where TStep : struct, IStep
{
    private readonly List<Component> members = [];
    private readonly List<Component> joining = [];
    private bool hasStopped;

    public void Add(Component component)
    {
        if ((component.Class.Steps & ~component.Listed & TStep.Kind) == 0)
            return;
        component.Listed |= TStep.Kind;
        joining.Add(component);
    }

    public void Run()
    {
        AdmitJoining();
        for (int next = 0; next < members.Count; next++)
        {
            // RunFrom leaves next at the component that threw, so the loop logs it and goes on
            // with the one after.
            try
            {
                RunFrom(ref next);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, members[next]);
            }
        }
        if (hasStopped)
            members.RemoveAll(Leaves);
        hasStopped = false;
    }

    private static bool Leaves(Component component)
    {
        // Clearing the bit lets Add take the component again.
        if (!component.IsRunning)
            component.Listed &= ~TStep.Kind;
        return !component.IsRunning;
    }

    private void RunFrom(ref int next)
    {
        // The span relies on members keeping its size during the loop, which is why Add writes to
        // joining.
        var all = CollectionsMarshal.AsSpan(members);
        for (int i = next; i < all.Length; next = ++i)
        {
            if (all[i].IsRunning)
                TStep.Call(all[i]);
            else
                hasStopped = true;
        }
    }

    private void AdmitJoining()
    {
        if (joining.Count == 0)
            return;
        int settled = members.Count;
        members.AddRange(joining);
        joining.Clear();
        ComponentSchedule.SortByOrder(members, settled);
    }
}
