namespace Krin.Engine;

/// <summary>Where a stored reference leads.</summary>
internal enum ReferenceKind : byte
{
    Null,
    ThisBundle,
    OtherBundle,
}

/// <summary>
/// The start of an entry: which objects it has, without their fields. References name an object by its place
/// in this order: each node, then its components, then its children.
/// </summary>
internal static class EntryShape
{
    /// <summary>The asset itself, or the root of the tree that holds the object.</summary>
    public static EngineObject RootOf(EngineObject member) =>
        member switch
        {
            Component { Owner: null } => throw new InvalidOperationException(
                $"A {member.GetType().Name} is referred to but is on no object."
            ),
            Component component => component.Transform.Root.Owner,
            SceneObject node => node.Transform.Root.Owner,
            _ => member,
        };

    public static List<EngineObject> Members(EngineObject root) =>
        root is SceneObject tree
            ?
            [
                .. tree.GetComponentsInChildren<Transform>(includeInactive: true)
                    .SelectMany(node => node.Owner.Components.Prepend<EngineObject>(node.Owner)),
            ]
            : [root];

    public static void Write(EngineObject root, SaveWriter writer)
    {
        if (root is not SceneObject node)
            return;
        writer.WriteText(node.Name);
        writer.WriteCount(node.Components.Count);
        foreach (var component in node.Components)
            writer.WriteType(component.GetType());
        writer.WriteCount(node.Transform.ChildCount);
        foreach (var child in node.Transform.ChildSpan)
            Write(child.Owner, writer);
    }

    public static EngineObject Read(BundleEntry entry, SaveReader reader) =>
        SavedTypes.Find(entry.TypeName) == typeof(Template)
            ? ReadTree(reader)
            : (Asset)SavedLayout.Of(SavedTypes.Resolve(entry.TypeName, typeof(Asset))).Create();

    private static Template ReadTree(SaveReader reader)
    {
        reader.Descend();
        string name = reader.ReadText();
        int count = reader.ReadCount();
        var node = new Template(name, Create<Transform>(reader), count);
        for (int i = 1; i < count; i++)
            node.Attach(Create<Component>(reader));
        for (int children = reader.ReadCount(); children > 0; children--)
            ReadTree(reader).Transform.Link(node.Transform);
        reader.Ascend();
        return node;
    }

    private static T Create<T>(SaveReader reader) => (T)SavedLayout.Of(reader.ReadType(typeof(T))).Create();
}
