namespace Krin.Engine.Physics;

/// <summary>The components that hear of one collider's touches: those on its object and on its body's.</summary>
internal sealed class Listeners(ColliderBase collider)
{
    private (Component Component, Hearing Hearing)[] listeners = [];
    private SceneObject? seenBodyOwner;
    private int seenVersion = -1;

    public Hearing Hearing { get; private set; }

    /// <returns>Whether something is listened for that was not before, or the reverse.</returns>
    public bool Refresh()
    {
        var owner = collider.Owner;
        var bodyOwner = collider.Home?.Owner ?? owner;
        var version = owner.ComponentsVersion + bodyOwner.ComponentsVersion;
        if (version == seenVersion && ReferenceEquals(bodyOwner, seenBodyOwner))
            return false;
        (seenVersion, seenBodyOwner) = (version, bodyOwner);

        var before = Hearing;
        (listeners, Hearing) = ([], Hearing.None);
        Gather(owner);
        if (!ReferenceEquals(bodyOwner, owner))
            Gather(bodyOwner);
        return Hearing != before;
    }

    // Plain loops and arrays: every new collider comes here in the first frames of a game, when each query over
    // tuples would first have to be compiled.
    private void Gather(SceneObject owner)
    {
        var components = owner.Components;
        var (found, count) = (new Hearing[components.Count], 0);
        for (var i = 0; i < components.Count; i++)
        {
            found[i] = collider.HearingOf(components[i]);
            count += found[i] == Hearing.None ? 0 : 1;
        }
        if (count == 0)
            return;

        var all = new (Component Component, Hearing Hearing)[listeners.Length + count];
        listeners.CopyTo(all, 0);
        for (var (i, next) = (0, listeners.Length); i < components.Count; i++)
        {
            if (found[i] == Hearing.None)
                continue;
            all[next++] = (components[i], found[i]);
            Hearing |= found[i];
        }
        listeners = all;
    }

    public void Tell(Hearing notice, TouchPair touch)
    {
        if ((Hearing & notice) == 0)
            return;
        foreach (var (component, hearing) in listeners)
        {
            if ((hearing & notice) == 0 || !component.IsAlive || !component.Owner.IsActiveInTree)
                continue;
            try
            {
                collider.Tell(component, notice, touch);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }
}
