namespace xq;

/// <summary>
/// What an opening holds for the parts of its tree: its context, its level's record, the managers, pools and sounds
/// that the level made. It stands on the root of the tree, and a part looks it up through
/// <see cref="Scopes.InScope{T}(SceneObject)"/> when it needs what it holds, so that a part added or shown after the
/// level was built finds it as one made with the level does. Once the root has gone its scope is found no more, and a
/// part of that tree never reaches what a later opening holds; while the root goes, every part of it, the root's own
/// parts included, still finds what it held.
/// </summary>
public sealed class Scope : Component
{
    private readonly List<object> held = [];

    /// <summary>Holds the value, in place of one of the same class held before.</summary>
    public Scope Hold(object value)
    {
        held.RemoveAll(known => known.GetType() == value.GetType());
        held.Add(value);
        return this;
    }

    /// <summary>The value held last that is a <typeparamref name="T"/>.</summary>
    public T? Find<T>()
        where T : class
    {
        for (int i = held.Count - 1; i >= 0; i--)
            if (held[i] is T found)
                return found;
        return null;
    }
}

public static class Scopes
{
    /// <summary>The scope on the object, made if it has none: a level's root holds what its parts take.</summary>
    public static Scope ScopeOf(this SceneObject root) => root.GetComponent<Scope>() ?? root.AddComponent<Scope>();

    /// <summary>
    /// What the nearest scope at or above the part holds of a class, or nothing when no scope of the part's tree holds
    /// one. A part that has been destroyed, or whose tree has, finds nothing.
    /// </summary>
    public static T? InScope<T>(this SceneObject part)
        where T : class
    {
        if (part is not { IsAlive: true })
            return null;
        for (var at = part.Transform; at is not null; at = at.Parent)
            if (LiveScopeOn(at.Owner)?.Find<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>The nearest live scope at or above the part, or nothing when its tree has none.</summary>
    public static Scope? NearestScope(this Component part)
    {
        for (var at = part.Transform; at is not null; at = at.Parent)
            if (LiveScopeOn(at.Owner) is { } scope)
                return scope;
        return null;
    }

    private static Scope? LiveScopeOn(SceneObject owner) =>
        owner.GetComponent<Scope>() is { IsAlive: true } scope ? scope : null;

    /// <inheritdoc cref="InScope{T}(SceneObject)"/>
    public static T? InScope<T>(this Component part)
        where T : class => part is { IsAlive: true } ? part.Owner.InScope<T>() : null;
}
