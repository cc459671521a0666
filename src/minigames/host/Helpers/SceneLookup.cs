namespace xq;

/// <summary>
/// Finds the parts of a level by name or tag, as the games whose templates are made by hand look them up: a direct
/// child before a deeper one, then depth first through the children in order.
/// </summary>
public static class SceneLookup
{
    /// <summary>The topmost ancestor, or the object itself when it has none.</summary>
    public static Transform FindUpParent(Transform node)
    {
        while (node.Parent is { } parent)
            node = parent;
        return node;
    }

    public static Transform? FindChild(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).Name == name)
                return parent.GetChild(i);
        }
        for (int i = 0; i < parent.ChildCount; i++)
        {
            if (FindChild(parent.GetChild(i), name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>A search of the node's whole tree, from its root.</summary>
    public static Transform? FindTarget(Transform node, string name) => FindChild(FindUpParent(node), name);

    /// <summary>The first active object of the node's tree, the root included, that carries the tag and is not the node.</summary>
    public static Transform? FindChildWithTag(Transform node, string tag) => WithTag(FindUpParent(node), node, tag);

    private static Transform? WithTag(Transform at, Transform except, string tag)
    {
        if (at != except && at.Owner.IsActiveInTree && at.Owner.Tag == tag)
            return at;
        for (int i = 0; i < at.ChildCount; i++)
        {
            if (WithTag(at.GetChild(i), except, tag) is { } found)
                return found;
        }
        return null;
    }
}
