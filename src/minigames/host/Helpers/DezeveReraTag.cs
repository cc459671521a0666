namespace xq.MiniGameBase;

/// <summary>An object and the tag that it is to get.</summary>
[Saveable]
public sealed class DezeveReraTagObject
{
    public EngineObject? Object;
    public string Tag = SceneObject.NoTag;
}

/// <summary>Tags the listed objects when it wakes, and is then done.</summary>
public sealed class DezeveReraTag : Component
{
    public List<DezeveReraTagObject> mObjects = [];

    protected override void OnCreate()
    {
        foreach (var entry in mObjects)
            (entry.Object as SceneObject)?.Tag = entry.Tag;
        Destroy();
    }
}
