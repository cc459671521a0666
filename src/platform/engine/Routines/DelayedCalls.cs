/*
 * Holds calls by method name until their scaled time comes. Add refuses an unknown name and sets
 * the due time, and RunDue makes the calls that are due. Cancel only marks entries as over; RunDue
 * drops them after its pass, so a called method may cancel others while the list is being walked.
 */
namespace Krin.Engine;

/// <summary>Calls by method name that wait for scaled time. They end with their component, not with its activity.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Call> calls = [];

    private static Clock Clock => EngineRuntime.Current.Clock;

    public void Add(Component target, string method, float delay, float interval)
    {
        if (NamedMethods.Find(target.GetType(), method).Length == 0)
            throw new MissingMethodException(target.GetType().Name, method);
        calls.Add(new Call(target, method, interval, Clock.Frame) { Due = Clock.Elapsed + delay });
    }

    public void Cancel(Component target, string? method)
    {
        foreach (var call in calls)
            call.IsOver |= call.Matches(target, method);
    }

    public bool Contains(Component target, string? method) => calls.Exists(call => call.Matches(target, method));

    public void RunDue()
    {
        // By index, since a called method may Add to the list, which would break a foreach. The
        // newcomer is reached in this pass, but madeInFrame holds it back.
        for (int i = 0; i < calls.Count; i++)
            calls[i].RunIfDue();
        calls.RemoveAll(static call => call.IsOver);
    }

    private sealed class Call(Component target, string method, float interval, int madeInFrame)
    {
        public double Due { get; set; }
        public bool IsOver { get; set; }

        public bool Matches(Component component, string? name) =>
            !IsOver && ReferenceEquals(component, target) && (name ?? method) == method;

        public void RunIfDue()
        {
            IsOver |= !target.IsAlive;
            if (IsOver || madeInFrame == Clock.Frame || Clock.Elapsed + Time.Slack < Due)
                return;
            IsOver = interval <= 0f;
            // Repeats keep their rate by counting from the old due time, but missed ones are not
            // made up: due 1.0, interval 0.1, clock 1.5 gives just after 1.5, not 1.1.
            Due = Math.Max(Due + interval, Clock.Elapsed + Time.Slack * 2);
            try
            {
                NamedMethods.Call(target, method);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, target);
            }
        }
    }
}
