/*
 * Forwards every look-up to the owning object, so the results are the same as asking it directly.
 * The owner is null until the engine assigns it, so calling any of these from a component's
 * constructor throws; OnCreate is the earliest step at which they can be used.
 */
namespace Krin.Engine;

// Shorthands for the owner's look-ups.
public abstract partial class Component
{
    public string Tag => Owner.Tag;

    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    public Component? GetComponent(Type type) => Owner.GetComponent(type);

    public T RequireComponent<T>()
        where T : class => Owner.RequireComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class => Owner.TryGetComponent(out component);

    public T[] GetComponents<T>()
        where T : class => Owner.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => Owner.GetComponentInParent<T>();
}
