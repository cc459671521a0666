using System.Runtime.InteropServices;

namespace Krin.Engine;

// Parents, children and their order.
public partial class Transform
{
    private Transform? parent;
    private List<Transform>? children;

    /// <summary>Setting it keeps the pose in the world.</summary>
    public Transform? Parent
    {
        get => parent;
        set => SetParent(value);
    }

    public Transform Root => parent?.Root ?? this;

    public int ChildCount => children?.Count ?? 0;

    /// <summary>A copy, so that a loop over it may move or destroy them. <see cref="GetChild"/> allocates nothing.</summary>
    public Transform[] Children => [.. ChildSpan];

    /// <summary>Its place among its parent's children; a value beyond the end means last.</summary>
    public int SiblingIndex
    {
        get => parent?.children!.IndexOf(this) ?? Owner.RootScene?.IndexOf(Owner) ?? 0;
        set
        {
            if (parent is null)
            {
                Owner.RootScene?.Reorder(Owner, value);
                return;
            }
            var siblings = parent.children!;
            siblings.Remove(this);
            siblings.Insert(value < 0 ? siblings.Count : Math.Min(value, siblings.Count), this);
            parent.Owner.ReportChildrenChanged();
        }
    }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => parent is null ? Name : $"{parent.Path}/{Name}";

    internal ReadOnlySpan<Transform> ChildSpan => CollectionsMarshal.AsSpan(children);

    public Transform GetChild(int index) => ChildSpan[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Also true for itself.</summary>
    public bool IsChildOf(Transform other) => ReferenceEquals(this, other) || (parent?.IsChildOf(other) ?? false);

    /// <summary>The object at a path of names such as "Panel/Title", active or not.</summary>
    public Transform? Find(string path) => Find(path.AsSpan());

    /// <summary>
    /// The first descendant of the name, active or not: the children are looked at before any of theirs, then each
    /// child's branch in turn.
    /// </summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var child in ChildSpan)
            if (child.Name == name)
                return child;
        foreach (var child in ChildSpan)
            if (child.FindDescendant(name) is { } found)
                return found;
        return null;
    }

    /// <summary>For a child that content must have supplied; its absence is an error that names the path.</summary>
    public Transform Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"'{Path}' has no child '{path}'.");

    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        if (newParent == null)
            newParent = null;
        if (ReferenceEquals(newParent, parent) || !IsAlive)
            return;
        CheckParent(newParent);

        var (oldParent, scene) = (parent, Owner.Scene);
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Unlink();
        Link(newParent, scene);
        OnLinked();
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);

        Owner.UpdateActivity();
        Owner.ReportParentChanged();
        oldParent?.Owner.ReportChildrenChanged();
        newParent?.Owner.ReportChildrenChanged();
    }

    public sealed override void DestroyNow()
    {
        if (IsAlive)
            Log.Error($"The transform of '{Name}' cannot be destroyed; destroy its object.");
    }

    /// <summary>It has a new parent, and a kept world pose is yet to be written. Unlike the steps, also runs in templates.</summary>
    protected virtual void OnLinked() { }

    /// <summary>Joins a parent, or else the roots of a scene, and tells nobody.</summary>
    internal void Link(Transform? newParent, Scene? scene = null)
    {
        parent = newParent;
        if (newParent is not null)
            (newParent.children ??= []).Add(this);
        else if (Owner is not Template)
            (scene ?? Scenes.Active).Adopt(Owner);
        Invalidate();
    }

    /// <summary>Puts a fresh copy of a tree below a parent.</summary>
    internal void LinkCopy(Transform? newParent)
    {
        Link(newParent);
        OnLinked();
    }

    internal void Unlink()
    {
        parent?.children!.RemoveAt(parent.children.LastIndexOf(this));
        Owner.RootScene?.Release(Owner);
        parent = null;
    }

    internal void TakePlaceOf(Transform old)
    {
        (localPosition, localRotation, localScale) = (old.localPosition, old.localRotation, old.localScale);
        (parent, children, version, Moved) = (old.parent, old.children, old.version, old.Moved);
        if (parent is not null)
            parent.children![parent.children.IndexOf(old)] = this;
        foreach (var child in ChildSpan)
            child.parent = this;
        isStale = false;
        Invalidate();
        OnLinked();
    }

    private void CheckParent(Transform? newParent)
    {
        if (newParent is null)
            return;
        if (newParent.IsChildOf(this))
            throw new InvalidOperationException($"'{Name}' cannot be put below itself.");
        if (newParent.Owner is Template != Owner is Template)
            throw new InvalidOperationException(
                $"Of '{Name}' and '{newParent.Name}' one is a template; instantiate it first."
            );
    }

    private Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? [] : path[(slash + 1)..];
        if (name is "..")
            return parent?.Find(rest);
        foreach (var child in ChildSpan)
            if (name.SequenceEqual(child.Name) && child.Find(rest) is { } found)
                return found;
        return null;
    }
}
