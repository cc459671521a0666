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

        IEnumerable<Component> candidates = owner.Components;
        if (!ReferenceEquals(bodyOwner, owner))
            candidates = candidates.Concat(bodyOwner.Components);
        listeners =
        [
            .. candidates.Select(each => (each, collider.HearingOf(each))).Where(each => each.Item2 != Hearing.None),
        ];

        var before = Hearing;
        Hearing = listeners.Aggregate(Hearing.None, (all, each) => all | each.Hearing);
        return Hearing != before;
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
