/*
 * Finds components on one object, in the tree below it or up through its parents, and calls
 * methods on them by name. Searches of one object scan its component list from the front, so the
 * transform is tested first and the others in the order they were added. Searches of a tree repeat
 * that scan for each child in turn, parents before children. Messages go through SendMessage for
 * one object; the upward and downward forms repeat it along the tree, and Deliver makes the single
 * call.
 */
using System.Diagnostics.CodeAnalysis;

namespace Krin.Engine;

// Finding components, by class or by interface, and sending them messages.
public partial class SceneObject
{
    public T? GetComponent<T>()
        where T : class
    {
        // The span reads the list directly, so nothing in this loop may add or remove components.
        foreach (var component in ComponentSpan)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>For a component that content must have supplied; its absence is an error that names the object.</summary>
    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) is not null;

    public Component? GetComponent(Type type) => components.Find(type.IsInstanceOfType);

    /// <summary>
    /// Compares the exact runtime class, with or without its namespace; unlike the Type overload,
    /// the name of a base class or interface finds nothing.
    /// </summary>
    public Component? GetComponent(string typeName) =>
        components.Find(component => component.GetType().Name == typeName || component.GetType().FullName == typeName);

    public T[] GetComponents<T>()
        where T : class => [.. components.OfType<T>()];

    public Component[] GetComponents(Type type) => [.. components.FindAll(type.IsInstanceOfType)];

    /// <summary>Appends to a list of the caller's, and so allocates nothing.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in ComponentSpan)
            if (component is T match)
                results.Add(match);
    }

    /// <summary>Searches depth first, this object included whether it is active or not.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;
        // Tests each child's own switch, not IsActiveInTree, which is never true in a template;
        // the search therefore works in dormant trees and below an inactive object too.
        foreach (var child in Transform.ChildSpan)
            if (
                (includeInactive || child.Owner.IsActive)
                && child.Owner.GetComponentInChildren<T>(includeInactive) is { } found
            )
                return found;
        return null;
    }

    /// <summary>
    /// Gathers the whole tree before taking the first match, so it costs more than the generic
    /// form, which stops at once.
    /// </summary>
    public Component? GetComponentInChildren(Type type, bool includeInactive = false) =>
        GetComponentsInChildren(type, includeInactive).FirstOrDefault();

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        using var found = Scratch<T>.Take();
        GetComponentsInChildren(found.Items, includeInactive);
        // The copy must be made before the method ends, because disposing the loan clears the
        // list.
        return [.. found.Items];
    }

    public Component[] GetComponentsInChildren(Type type, bool includeInactive = false) =>
        Array.FindAll(GetComponentsInChildren<Component>(includeInactive), type.IsInstanceOfType);

    /// <inheritdoc cref="GetComponents{T}(List{T})"/>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        GetComponents(results);
        foreach (var child in Transform.ChildSpan)
            if (includeInactive || child.Owner.IsActive)
                child.Owner.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Searches this object, then each one above it.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Transform.Parent?.Owner.GetComponentInParent<T>();

    public Component? GetComponentInParent(Type type) =>
        GetComponent(type) ?? Transform.Parent?.Owner.GetComponentInParent(type);

    /// <summary>Calls the method of that name on every component that has one, if the object is active.</summary>
    /// <returns>Whether any had.</returns>
    public bool SendMessage(string method, object? argument = null)
    {
        bool received = false;
        // Count and activity are read anew for each component, since a receiver may add or remove
        // components or switch the object off, which ends the delivery.
        for (int i = 0; i < components.Count && IsActiveInTree; i++)
            received |= Deliver(components[i], method, argument);
        return received;
    }

    /// <summary>
    /// The single | calls the parents even when this object has received the message; || would stop
    /// there.
    /// </summary>
    public bool SendMessageUpwards(string method, object? argument = null) =>
        SendMessage(method, argument) | (Transform.Parent?.Owner.SendMessageUpwards(method, argument) ?? false);

    /// <summary>
    /// Count visits every node, where Any would stop at the first receiver. The nodes are collected
    /// beforehand, so receivers may change the tree.
    /// </summary>
    public bool BroadcastMessage(string method, object? argument = null) =>
        GetComponentsInChildren<Transform>().Count(node => node.Owner.SendMessage(method, argument)) > 0;

    private static bool Deliver(Component component, string method, object? argument)
    {
        try
        {
            bool received = NamedMethods.TryCall(component, method, argument, out object? result);
            // A method that returns an enumerator is run as a routine of its component.
            if (result is System.Collections.IEnumerator steps)
                component.StartRoutine(steps);
            return received;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, component);
            // A method that threw counts as received, and the remaining components still get the
            // message.
            return true;
        }
    }
}
