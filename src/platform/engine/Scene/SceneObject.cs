using System.Runtime.InteropServices;

namespace Krin.Engine;

/// <summary>A named node of the scene: a transform and the components on it.</summary>
public partial class SceneObject : EngineObject
{
    public const string NoTag = "Untagged";

    private readonly List<Component> components;
    private bool isDying;

    /// <summary>Makes an active object at the origin of its parent, or of the active scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, new Transform(), capacity: 2)
    {
        Transform.Link(parent);
        UpdateActivity();
        parent?.Owner.ReportChildrenChanged();
    }

    /// <summary>Makes an object that is in no tree yet and runs nothing.</summary>
    internal SceneObject(string name, Transform transform, int capacity)
    {
        Name = name;
        Transform = transform;
        transform.Owner = this;
        components = new(capacity) { transform };
    }

    [NotSaved]
    public sealed override string Name { get; set; }

    public string Tag { get; set; } = NoTag;

    public int Layer { get; set; }

    public Transform Transform { get; private set; }

    /// <summary>Its own switch, whatever its parents say.</summary>
    [Saved]
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether it and all its parents are active. Never true in a template.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>The transform first, then the others as they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Grows whenever a component is added or removed.</summary>
    public int ComponentsVersion { get; private set; }

    /// <summary>The scene that it belongs to; none for a template.</summary>
    public Scene? Scene => Transform.Root.Owner.RootScene;

    internal Scene? RootScene { get; set; }
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    public void SetActive(bool active)
    {
        if (IsActive == active)
            return;
        IsActive = active;
        UpdateActivity();
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)ComponentClass.Of(type).Layout.Create());

    /// <summary>
    /// Adds a component made with <c>new</c>, so that its creation step sees the fields given to it.
    /// A kind of <see cref="Engine.Transform"/> takes the place of the present one.
    /// </summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.Owner is not null)
            throw new InvalidOperationException($"{component} is on an object already.");
        if (!IsAlive)
            throw new InvalidOperationException($"'{Name}' has been destroyed.");

        foreach (var required in component.Class.Required)
            if (GetComponent(required) is null)
                AddComponent(required);
        if (component is Transform replacement)
            ReplaceTransform(replacement);
        else
            Attach(component);
        component.FollowActivity();
        return component;
    }

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Makes the object a root that no scene load takes away.</summary>
    public void KeepAcrossScenes()
    {
        Transform.Parent = null;
        if (RootScene is not null)
            EngineRuntime.Current.Scenes.Lasting.Adopt(this);
    }

    public sealed override void DestroyNow()
    {
        if (isDying)
            return;
        var doomed = new List<SceneObject>();
        Condemn(doomed);
        // While the last steps run, the whole tree is inactive but can still be searched and read.
        UpdateActivity();
        foreach (var member in doomed)
            for (int i = 0; i < member.components.Count; i++)
                member.components[i].RunLastSteps();

        var parent = Transform.Parent;
        Transform.Unlink();
        foreach (var member in doomed)
            member.MarkDestroyed();
        parent?.Owner.ReportChildrenChanged();
    }

    internal void Attach(Component component)
    {
        component.Owner = this;
        components.Add(component);
        ComponentsVersion++;
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        ComponentsVersion++;
    }

    /// <summary>Settles which objects of this tree are active, then runs the steps that follow from it.</summary>
    internal void UpdateActivity()
    {
        if (IsActiveInTree != ShouldBeActive)
            UpdateActivity([Transform]);
    }

    internal static void UpdateActivity(ReadOnlySpan<Transform> trees)
    {
        using var affected = Scratch<Component>.Take();
        foreach (var tree in trees)
            tree.Owner.SpreadActivity(affected.Items);
        ComponentSchedule.SortByOrder(affected.Items);
        foreach (var component in affected.Items)
            component.FollowActivity();
    }

    internal void ReportChildrenChanged()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].ReportChildrenChanged();
    }

    internal void ReportParentChanged()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].ReportParentChanged();
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Owner.ReportParentChanged();
    }

    private bool ShouldBeActive =>
        IsActive && !isDying && (Transform.Parent?.Owner.IsActiveInTree ?? RootScene is not null);

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActiveInTree == ShouldBeActive)
            return;
        IsActiveInTree = !IsActiveInTree;
        affected.AddRange(ComponentSpan);
        foreach (var child in Transform.ChildSpan)
            child.Owner.SpreadActivity(affected);
    }

    private void Condemn(List<SceneObject> doomed)
    {
        isDying = true;
        doomed.Add(this);
        foreach (var child in Transform.ChildSpan)
            child.Owner.Condemn(doomed);
    }

    private void MarkDestroyed()
    {
        IsAlive = false;
        foreach (var component in components)
            component.MarkDestroyed();
    }

    private void ReplaceTransform(Transform replacement)
    {
        var old = Transform;
        replacement.Owner = this;
        components[0] = Transform = replacement;
        replacement.TakePlaceOf(old);
        old.RunLastSteps();
        old.MarkDestroyed();
    }
}
