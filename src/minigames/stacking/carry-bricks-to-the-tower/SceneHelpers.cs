namespace ZodizIrira;

/// <summary>Finds the parts of a level by name: the host's lookups, under the names that the game's code uses.</summary>
public static class FindGameObject
{
    public static Transform? FindChild(Transform parent, string name) => SceneLookup.FindChild(parent, name);

    public static Transform FindUpParent(Transform node) => SceneLookup.FindUpParent(node);

    /// <summary>A search of the node's whole tree, from its root.</summary>
    public static Transform? FindTarget(Transform node, string name) => SceneLookup.FindTarget(node, name);

    /// <summary>The first active object of the node's tree, the root included, that carries the tag and is not the node.</summary>
    public static Transform? FindChildWithTag(Transform node, string tag) => SceneLookup.FindChildWithTag(node, tag);
}

/// <summary>Tells a bump into another character from other contacts.</summary>
public static class TAGTool
{
    public static bool HitOtherCharacter(Transform touched)
    {
        if (touched.GetComponent<EnemyManager>() is null && touched.GetComponent<PlayerManager>() is null)
            return false;
        string tag = touched.Owner.Tag;
        if (tag == DATA_TAG.TAG_Player || DATA_TAG.TAG_Enemies.Contains(tag))
            return true;
        Log.Warning("Detect Null TAG Character");
        return false;
    }
}

public static class ListTool
{
    /// <summary>A new list of the same elements, each inserted in turn at a random place.</summary>
    public static List<T> DisorderList<T>(List<T> list)
    {
        var shuffled = new List<T>(list.Count);
        foreach (var item in list)
            shuffled.Insert(Rng.Range(0, shuffled.Count + 1), item);
        return shuffled;
    }
}
