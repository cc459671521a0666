using DezeveRera.RuvG;

namespace DezeveRera.Kits;

/// <summary>
/// Pools of objects by template, on the singletons' holder and kept across scenes. A game names its own manager,
/// <c>sealed class PoolManager : PoolManager&lt;PoolManager&gt;</c>, and with it its own pools.
/// </summary>
public abstract class PoolManager<T> : SingletonComponentAutoCreateNoDestroy<T>
    where T : PoolManager<T>
{
    private const string Spawned = "OnSpawned";
    private const string Despawned = "OnDespawned";

    public bool logStatus;
    public Transform? root;
    private Dictionary<SceneObject, ObjectPool<SceneObject>> m_prefabLookup = [];
    private Dictionary<SceneObject, ObjectPool<SceneObject>> m_instanceLookup = [];

    public void WarmPool(SceneObject prefab, int size)
    {
        if (!m_prefabLookup.ContainsKey(prefab))
            m_prefabLookup[prefab] = new ObjectPool<SceneObject>(() => Make(prefab), size);
    }

    public SceneObject SpawnObject(SceneObject prefab) => SpawnObject(prefab, Vector3.Zero, Quaternion.Identity);

    /// <summary>A pool whose free object was destroyed behind its back is replaced by a new one.</summary>
    public SceneObject SpawnObject(SceneObject prefab, Vector3 position, Quaternion rotation)
    {
        WarmPool(prefab, 1);
        var clone = m_prefabLookup[prefab].GetItem();
        if (clone == null)
        {
            m_prefabLookup.Remove(prefab);
            WarmPool(prefab, 1);
            clone = m_prefabLookup[prefab].GetItem();
        }
        clone.Transform.SetPositionAndRotation(position, rotation);
        clone.SetActive(true);
        clone.BroadcastMessage(Spawned);
        m_instanceLookup[clone] = m_prefabLookup[prefab];
        return clone;
    }

    /// <summary>Gives the clone back now, or after so many seconds of real time.</summary>
    public bool ReleaseObject(SceneObject clone, float delay = 0f)
    {
        if (!m_instanceLookup.ContainsKey(clone))
            return false;
        if (delay <= 0f)
            Release(clone);
        else
            StartRoutine(ReleaseLater(clone, delay));
        return true;
    }

    /// <summary>Destroys every pooled object, handed out or not, and forgets the pools.</summary>
    public void ClearPool()
    {
        foreach (var pool in m_prefabLookup.Values)
        {
            pool.Clear();
            foreach (var container in pool.GetObjPoolContainerList())
                if (container.Item != null)
                    container.Item.DestroyNow();
            pool.ClearContainers();
        }
        foreach (var pool in m_instanceLookup.Values)
            pool.Clear();
        m_prefabLookup.Clear();
        m_instanceLookup.Clear();
    }

    protected override void Init()
    {
        (m_prefabLookup, m_instanceLookup) = ([], []);
        root = Transform;
    }

    private SceneObject Make(SceneObject prefab)
    {
        var made = prefab.Instantiate(root);
        made.SetActive(false);
        return made;
    }

    private void Release(SceneObject clone)
    {
        if (!m_instanceLookup.Remove(clone, out var pool))
            return;
        if (clone == null)
            return;
        clone.BroadcastMessage(Despawned);
        clone.SetActive(false);
        clone.Transform.SetParent(Transform);
        pool.ReleaseItem(clone);
    }

    private System.Collections.IEnumerator ReleaseLater(SceneObject clone, float delay)
    {
        yield return Wait.RealSeconds(delay);
        Release(clone);
    }
}
