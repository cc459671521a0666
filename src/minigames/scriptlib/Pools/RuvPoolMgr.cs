using DezeveRera.RuvG;

namespace DezeveRera.lib_Veldrin.RuvG;

/// <summary>
/// The script-driven games' pools, by name, of scene objects or of components: a pool is warmed for each record of
/// its refer asset, under the record's key, and hands out the form that a caller asks for.
/// </summary>
public sealed class RuvPoolMgr : RuvPoolMgrCore<RuvPoolMgr, EngineObject>
{
    public RuvReferSo? poolRefer;

    public T? spawnObject<T>(string poolName, Transform? parent = null)
        where T : class =>
        prefabLookup.ContainsKey(poolName) ? spawnObject<T>(poolName, Vector3.Zero, Quaternion.Identity, parent) : null;

    public T? spawnObject<T>(string poolName, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : class =>
        Spawn(poolName, parent, placed => placed.Transform.SetPositionAndRotation(position, rotation)) is { } made
            ? made as T ?? SceneObjectOf(made)!.GetComponent(typeof(T)) as T
            : null;

    protected override IEnumerable<(string Name, EngineObject Template)> ReferredTemplates()
    {
        foreach (var record in poolRefer?.data ?? [])
            if (record.gameObject is { } template && SceneObjectOf(template) is not null)
                yield return (record.key, template);
    }
}
