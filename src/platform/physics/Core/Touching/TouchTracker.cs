namespace Krin.Engine.Physics;

/// <summary>Turns the pairs seen touching in each step into enter, stay and exit notices.</summary>
/// <param name="exitsWhenRemoved">Whether a collider hears an exit when its partner is switched off or destroyed.</param>
internal sealed class TouchTracker(bool exitsWhenRemoved)
{
    private readonly Dictionary<TouchKey, TouchPair> byPair = new(TouchKey.Comparer);
    private readonly List<TouchPair> touches = [];
    private readonly List<TouchPair> fresh = [];
    private readonly List<TouchPair> ended = [];
    private int step;

    public static bool IsHeard(ColliderBase a, ColliderBase b, Hearing notices) =>
        ((a.Listeners.Hearing | b.Listeners.Hearing) & notices) != 0;

    public void BeginStep() => step++;

    /// <summary>Notes that a pair touches in this step.</summary>
    public TouchPair See(ColliderBase a, ColliderBase b, TouchSource source)
    {
        var key = TouchKey.Of(a, b);
        if (!byPair.TryGetValue(key, out var touch))
        {
            touch = a.Serial < b.Serial ? new TouchPair(a, b) : new TouchPair(b, a);
            byPair.Add(key, touch);
            fresh.Add(touch);
        }
        if (touch.SeenAt != step)
            touch.Restart();
        (touch.SeenAt, touch.Source) = (step, source);
        return touch;
    }

    public void KeepAll(TouchSource source)
    {
        foreach (var touch in touches)
        {
            if (touch.Source == source)
                touch.SeenAt = step;
        }
    }

    /// <summary>Lets the pairs go on touching of which neither collider has changed since the given step began.</summary>
    public void KeepUnchanged(TouchSource source, int stepNumber)
    {
        foreach (var touch in touches)
        {
            if (
                touch.Source == source
                && touch.IsCurrent
                && touch.First.ChangedAt != stepNumber
                && touch.Second.ChangedAt != stepNumber
            )
                touch.SeenAt = step;
        }
    }

    public void Deliver()
    {
        AdoptFresh();
        TakeEnded();
        foreach (var touch in ended)
        {
            if (touch.HasEntered && (touch.IsCurrent || exitsWhenRemoved))
                Tell(touch, Hearing.Exits);
        }
        ended.Clear();

        foreach (var touch in touches)
        {
            // An earlier handler may have put one of the two away: a spent bullet must not hit again.
            if (!touch.IsCurrent)
                continue;
            var phase = touch.HasEntered ? Hearing.Stays : Hearing.Enters;
            touch.HasEntered = true;
            Tell(touch, phase);
        }
    }

    private static void Tell(TouchPair touch, Hearing phase)
    {
        var notice = phase & (touch.Key.IsTrigger ? Hearing.Triggers : Hearing.Contacts);
        touch.First.Listeners.Tell(notice, touch);
        touch.Second.Listeners.Tell(notice, touch);
    }

    /// <summary>
    /// The solvers find new touches in an order of their own, which follows the numbers and hashes that they give
    /// their shapes, so that anything else in the world can change it. Serials follow the order in which the
    /// colliders joined, which a replay repeats.
    /// </summary>
    private void AdoptFresh()
    {
        fresh.Sort(static (a, b) => (a.Key.First, a.Key.Second).CompareTo((b.Key.First, b.Key.Second)));
        touches.AddRange(fresh);
        fresh.Clear();
    }

    private void TakeEnded()
    {
        var kept = 0;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.SeenAt == step)
            {
                touches[kept++] = touch;
                continue;
            }
            byPair.Remove(touch.Key);
            ended.Add(touch);
        }
        touches.RemoveRange(kept, touches.Count - kept);
    }
}
