namespace DezeveRera.RuvG;

/// <summary>
/// The game's pools of scene objects, each named after the template of its list that it copies. Besides the shared
/// pool work it places objects at a scale, hands objects back without hiding them, and hides all at a level's reset.
/// </summary>
public sealed class RuvPoolMgr : RuvPoolMgrCore<RuvPoolMgr, SceneObject>
{
    public RuvReferSo? poolRefer;
    public List<RuvPooledObject> poolOjectList = [];
    private RuvLoadingHelper? _ruvLoadingHelper;

    public List<RuvLoadingRefer>? loadingList => _ruvLoadingHelper?.loadingList;

    public SceneObject? spawnObject(string poolName, Transform? parent = null) =>
        prefabLookup.ContainsKey(poolName) ? spawnObject(poolName, Vector3.Zero, Quaternion.Identity, parent) : null;

    public SceneObject? spawnObject(string poolName, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Spawn(poolName, parent, placed => placed.Transform.SetPositionAndRotation(position, rotation));

    public SceneObject? spawnObject(string poolName, float scale, Quaternion rotation, Transform? parent = null) =>
        Spawn(poolName, parent, placed => Place(placed, scale, Vector3.Zero, rotation));

    public SceneObject? spawnObject(
        string poolName,
        float scale,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) => Spawn(poolName, parent, placed => Place(placed, scale, position, rotation));

    /// <summary>Gives the object back but leaves it active, for its owner to hide.</summary>
    public void ReleaseObjectWithOutDestroy(SceneObject clone, bool returnToPool = true)
    {
        if (TakeBack(clone) && returnToPool && poolDefaultParent != null)
            clone.Transform.SetParent(poolDefaultParent, keepWorldPose: true);
    }

    /// <summary>Hides every object of each pool that has one handed out; nothing is given back.</summary>
    public void ReturnPoolAll()
    {
        foreach (var pool in instanceLookup.Values.Distinct().ToArray())
        foreach (var made in pool.Items)
            if (made != null)
                made.SetActive(false);
    }

    protected override IEnumerable<(string Name, SceneObject Template)> ReferredTemplates()
    {
        _ruvLoadingHelper = new RuvLoadingHelper();
        foreach (var entry in poolRefer?.list ?? [])
            if (entry != null)
                poolOjectList.Add(new RuvPooledObject { go = entry as SceneObject, prefabName = entry.Name });
        foreach (var pooled in poolOjectList)
            if (pooled.go != null)
                yield return (pooled.prefabName, pooled.go);
    }

    private static void Place(SceneObject placed, float scale, Vector3 position, Quaternion rotation)
    {
        placed.Transform.LocalScale = new Vector3(scale);
        placed.Transform.SetPositionAndRotation(Vector3.Zero, rotation);
        placed.Transform.Position = position;
    }
}
