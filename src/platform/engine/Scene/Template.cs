namespace Krin.Engine;

/// <summary>
/// A node of a dormant tree, from which live copies are made. It belongs to no scene and none of its
/// components' steps run. Content builds templates; bundles store them.
/// </summary>
public sealed class Template : SceneObject
{
    public Template(string name)
        : base(name, new Transform(), capacity: 2) { }

    internal Template(string name, Transform transform, int capacity)
        : base(name, transform, capacity) { }

    /// <summary>
    /// Adds the components in their order, except that one that another requires comes before it: a component
    /// listed ahead of a body it requires would otherwise have a default body added for it, beside the listed one.
    /// </summary>
    public Template With(params ReadOnlySpan<Component> components)
    {
        var listed = components.ToArray();
        var taken = new HashSet<Component>(ReferenceEqualityComparer.Instance);
        foreach (var component in listed)
            AddListed(component, listed, taken);
        return this;
    }

    private void AddListed(Component component, Component[] listed, HashSet<Component> taken)
    {
        if (!taken.Add(component))
            return;
        foreach (var required in component.Class.Required)
        {
            if (GetComponent(required) is null && Array.Find(listed, required.IsInstanceOfType) is { } given)
                AddListed(given, listed, taken);
        }
        AddComponent(component);
    }

    /// <summary>Adds the component and hands it out, for another one to refer to.</summary>
    public Template With<T>(T component, out T added)
        where T : Component
    {
        added = AddComponent(component);
        return this;
    }

    public Template WithChildren(params IEnumerable<Template> children)
    {
        foreach (var child in children)
            child.Transform.SetParent(Transform, keepWorldPose: false);
        return this;
    }

    /// <summary>Hands this node out, for a component to refer to.</summary>
    public Template As(out Template self) => self = this;

    public Template At(float x, float y, float z = 0f) => At(new Vector3(x, y, z));

    public Template At(Vector3 localPosition)
    {
        Transform.LocalPosition = localPosition;
        return this;
    }

    public Template Turned(float x, float y, float z)
    {
        Transform.LocalRotation = Quaternion.Euler(x, y, z);
        return this;
    }

    public Template Scaled(float factor) => Scaled(factor, factor, factor);

    public Template Scaled(float x, float y, float z)
    {
        Transform.LocalScale = new Vector3(x, y, z);
        return this;
    }

    public Template Tagged(string tag)
    {
        Tag = tag;
        return this;
    }

    /// <summary>Puts this node and all that it holds so far on the layer.</summary>
    public Template OnLayer(int layer)
    {
        foreach (var node in GetComponentsInChildren<Transform>(includeInactive: true))
            node.Owner.Layer = layer;
        return this;
    }

    public Template Inactive()
    {
        SetActive(false);
        return this;
    }

    /// <summary>The node at a path of names below this one.</summary>
    public Template Child(string path) =>
        (Template?)Transform.Find(path)?.Owner ?? throw new ArgumentException($"'{Name}' has no child '{path}'.");

    /// <summary>Another dormant tree like this one.</summary>
    public Template Copy(string? name = null)
    {
        var copy = (Template)Cloner.CopyTree(this, dormant: true);
        copy.Name = name ?? Name;
        return copy;
    }
}
