/*
 * Holds components until their first-frame step, then adds them to a list for each kind of
 * repeated step. Enlist puts an unstarted component in waiting; StartNew sorts those by class
 * order, joins them to the lists and calls their first step. It has to come before the Run methods
 * in a frame for new components to take part in that frame.
 */
using System.Runtime.InteropServices;

namespace Krin.Engine;

/// <summary>Calls the running components' steps. None takes another step before its first-frame step.</summary>
internal sealed class ComponentSchedule
{
    private readonly StepList<PhysicsStep> physics = new();
    private readonly StepList<FrameStep> frame = new();
    private readonly StepList<LateStep> late = new();
    private List<Component> waiting = [];
    private List<Component> starting = [];

    /// <summary>A stable insertion sort: nearly all classes have the same order, so there is little to move.</summary>
    public static void SortByOrder(List<Component> components, int alreadySorted = 0)
    {
        var all = CollectionsMarshal.AsSpan(components);
        for (int i = Math.Max(alreadySorted, 1); i < all.Length; i++)
        {
            var component = all[i];
            int place = i;
            // Stops at an equal order, which keeps the sort stable: a new 0 after 0, 5 goes to
            // index 1, behind the old 0.
            while (place > 0 && all[place - 1].Class.Order > component.Class.Order)
                place--;
            if (place == i)
                continue;
            all[place..i].CopyTo(all[(place + 1)..]);
            all[place] = component;
        }
    }

    public void Enlist(Component component)
    {
        if (component.HasStarted)
            JoinLists(component);
        else if (component.Class.Steps != Steps.None)
            waiting.Add(component);
    }

    /// <summary>Those that a first-frame step creates start in the same frame.</summary>
    public void StartNew()
    {
        // The swap lets Enlist add to waiting while starting is looped over, and the outer loop
        // then picks those up. One that is not running is dropped unstarted and needs enlisting
        // again.
        while (waiting.Count > 0)
        {
            (starting, waiting) = (waiting, starting);
            SortByOrder(starting);
            foreach (var component in starting)
                if (component.IsRunning && !component.HasStarted)
                    Start(component);
            starting.Clear();
        }
    }

    public void RunPhysicsSteps() => physics.Run();

    public void RunFrameSteps() => frame.Run();

    public void RunLateSteps() => late.Run();

    private void Start(Component component)
    {
        // Set before the call, so that a component that throws still counts as started and keeps
        // its later steps.
        component.HasStarted = true;
        JoinLists(component);
        try
        {
            component.CallFirstFrame();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, component);
        }
    }

    private void JoinLists(Component component)
    {
        physics.Add(component);
        frame.Add(component);
        late.Add(component);
    }

    private struct PhysicsStep : IStep
    {
        public static Steps Kind => Steps.Physics;

        public static void Call(Component component) => component.CallPhysicsStep();
    }

    private struct FrameStep : IStep
    {
        public static Steps Kind => Steps.Frame;

        public static void Call(Component component) => component.CallFrame();
    }

    private struct LateStep : IStep
    {
        public static Steps Kind => Steps.LateFrame;

        public static void Call(Component component) => component.CallLateFrame();
    }
}
