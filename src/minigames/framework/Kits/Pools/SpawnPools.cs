namespace DezeveRera.Kits;

/// <summary>
/// Pools of objects by template for the component that holds them: its object parents every copy, copies are told
/// "OnSpawned" as they go out and "OnDespawned" as they come back, and a delayed give-back runs on the holder, so that
/// it ends with it.
/// </summary>
public sealed class SpawnPools
{
    private const string Spawned = "OnSpawned";
    private const string Despawned = "OnDespawned";

    private readonly Component holder;
    private readonly Func<Transform?> root;
    private readonly TemplatePools<SceneObject> pools;

    /// <param name="holder">The component whose object takes the copies back and whose routines give them back later.</param>
    /// <param name="root">Where new copies are made.</param>
    public SpawnPools(Component holder, Func<Transform?> root)
    {
        (this.holder, this.root) = (holder, root);
        pools = new(Open);
    }

    /// <summary>Opens the template's pool with so many copies waiting; a template with a pool keeps it as it is.</summary>
    public void WarmPool(SceneObject prefab, int size)
    {
        if (!pools.Has(prefab))
            pools.Of(prefab).WarmUp(size);
    }

    /// <summary>A free copy destroyed behind the pool's back is passed over, and a new one made in its stead.</summary>
    public SceneObject SpawnObject(SceneObject prefab, Vector3 position, Quaternion rotation)
    {
        WarmPool(prefab, 1);
        var clone = pools.Take(prefab);
        clone.Transform.SetPositionAndRotation(position, rotation);
        clone.SetActive(true);
        clone.BroadcastMessage(Spawned);
        return clone;
    }

    /// <summary>Gives the clone back now, or after so many seconds of real time.</summary>
    public bool ReleaseObject(SceneObject clone, float delay = 0f)
    {
        if (!pools.IsOut(clone))
            return false;
        if (delay <= 0f)
            Release(clone);
        else
            holder.StartRoutine(ReleaseLater(clone, delay));
        return true;
    }

    /// <summary>Destroys every pooled object, handed out or not, and forgets the pools.</summary>
    public void ClearPool() =>
        pools.Clear(static copy =>
        {
            if (copy.IsAlive)
                copy.DestroyNow();
        });

    private Pool<SceneObject> Open(SceneObject prefab) =>
        new(() => Make(prefab)) { OnGiveBack = Hide, IsUsable = static copy => copy.IsAlive };

    private SceneObject Make(SceneObject prefab)
    {
        var made = prefab.Instantiate(root());
        made.SetActive(false);
        return made;
    }

    private void Hide(SceneObject clone)
    {
        if (!clone.IsAlive)
            return;
        clone.SetActive(false);
        clone.Transform.SetParent(holder.Transform);
    }

    private void Release(SceneObject clone)
    {
        if (!pools.IsOut(clone))
            return;
        if (clone.IsAlive)
            clone.BroadcastMessage(Despawned);
        pools.GiveBack(clone);
    }

    private System.Collections.IEnumerator ReleaseLater(SceneObject clone, float delay)
    {
        yield return Wait.RealSeconds(delay);
        Release(clone);
    }
}
