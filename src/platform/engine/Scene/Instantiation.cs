namespace Krin.Engine;

/// <summary>
/// Makes live copies of templates and of live objects. References within the tree lead to the copies,
/// and the creation and enable steps have run by the time the call returns.
/// </summary>
public static class Instantiation
{
    private const string CloneSuffix = "(Clone)";

    /// <summary>The copy has the same local pose, or with <paramref name="keepWorldPose"/> the same place in the world.</summary>
    public static SceneObject Instantiate(this SceneObject source, Transform? parent = null, bool keepWorldPose = false)
    {
        var copy = CopyUnder(source, parent);
        if (keepWorldPose || (parent is null && source.Transform.Parent is not null))
            copy.Transform.SetWorldPose(
                source.Transform.Position,
                source.Transform.Rotation,
                source.Transform.WorldScale
            );
        return Wake(copy);
    }

    /// <summary>
    /// Like <see cref="Instantiate(SceneObject, Transform?, bool)"/>, and <paramref name="prepare"/> is given the copy
    /// before any of its creation steps run: what it adds to the copy is there for every part of it as it is made.
    /// </summary>
    public static SceneObject Instantiate(
        this SceneObject source,
        Action<SceneObject> prepare,
        Transform? parent = null
    )
    {
        var copy = CopyUnder(source, parent);
        if (parent is null && source.Transform.Parent is not null)
            copy.Transform.SetWorldPose(
                source.Transform.Position,
                source.Transform.Rotation,
                source.Transform.WorldScale
            );
        prepare(copy);
        return Wake(copy);
    }

    public static SceneObject Instantiate(
        this SceneObject source,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    )
    {
        var copy = CopyUnder(source, parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        return Wake(copy);
    }

    /// <summary>Copies the component's whole object and gives the component's copy.</summary>
    public static T Instantiate<T>(this T source, Transform? parent = null, bool keepWorldPose = false)
        where T : Component => Counterpart(source, source.Owner.Instantiate(parent, keepWorldPose));

    public static T Instantiate<T>(this T source, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component => Counterpart(source, source.Owner.Instantiate(position, rotation, parent));

    /// <summary>A new asset with the same saved state. The assets that it refers to stay shared.</summary>
    public static T Duplicate<T>(this T source)
        where T : Asset
    {
        var copy = (T)Cloner.CopyAsset(source);
        copy.Name += CloneSuffix;
        return copy;
    }

    private static SceneObject CopyUnder(SceneObject source, Transform? parent)
    {
        if (source == null)
            throw new ArgumentException("The object to instantiate is missing or has been destroyed.", nameof(source));
        var copy = Cloner.CopyTree(source, dormant: false);
        copy.Name += CloneSuffix;
        copy.Transform.LinkCopy(parent == null ? null : parent);
        return copy;
    }

    private static SceneObject Wake(SceneObject copy)
    {
        var parent = copy.Transform.Parent;
        copy.UpdateActivity();
        parent?.Owner.ReportChildrenChanged();
        return copy;
    }

    private static T Counterpart<T>(T source, SceneObject copy)
        where T : Component
    {
        int place = Array.IndexOf(source.Owner.GetComponents<T>(), source);
        return copy.GetComponents<T>()[place];
    }
}
