namespace CardLanes;

/// <summary>Named pools of idle objects, for scripts and scene objects to bind to; the battle keeps its own pools.</summary>
public sealed class PoolManager : Component
{
    public Dictionary<string, PoolData> poolDic = [];
    public SceneObject? poolobj;

    public void InitPool(SceneObject? obj)
    {
        if (obj is not null)
            poolobj = obj;
    }

    /// <summary>An idle object of the pool, or a new copy of the template that belongs to no pool until it is pushed.</summary>
    public SceneObject GetPool(string name, SceneObject template) =>
        poolDic.TryGetValue(name, out var pool) && pool.GetObj() is { } idle
            ? idle
            : template.Instantiate(Vector3.Zero, Quaternion.Identity);

    public void PushPool(string name, SceneObject obj, SceneObject? prant)
    {
        if (poolobj is null || !poolobj.IsAlive)
        {
            obj.DestroyNow();
            return;
        }
        if (prant is not null)
            poolobj.Transform.SetParent(prant.Transform, true);
        if (poolDic.TryGetValue(name, out var pool))
            pool.PushObj(obj);
        else
        {
            poolDic[name] = new PoolData(obj, poolobj);
            obj.SetActive(false);
        }
    }

    /// <summary>Fills the pool with so many copies, one every so many milliseconds, and returns at once.</summary>
    public void DefaultPool(string name, SceneObject template, int count, int speed) =>
        StartRoutine(Filling(name, template, count, speed));

    /// <summary>The fill as a task that completes when the copies are made or the pool root has gone.</summary>
    public Task DefaultPoolAsync(string name, SceneObject template, int count, int speed)
    {
        var done = new TaskCompletionSource();
        StartRoutine(Filling(name, template, count, speed, done));
        return done.Task;
    }

    public bool PoolisNUll(string name) => poolDic.ContainsKey(name);

    public void CleanObjPool(string name)
    {
        if (!poolDic.Remove(name, out var pool))
            return;
        pool.Clean();
    }

    public void CleanPool()
    {
        if (poolDic.Count == 0)
            return;
        foreach (string name in poolDic.Keys.ToList())
            CleanObjPool(name);
        poolDic.Clear();
        poolobj?.DestroyNow();
        poolobj = null;
    }

    private IEnumerator Filling(
        string name,
        SceneObject template,
        int count,
        int speed,
        TaskCompletionSource? done = null
    )
    {
        for (int i = 0; i < count && poolobj is { IsAlive: true }; i++)
        {
            try
            {
                PushPool(name, template.Instantiate(Vector3.Zero, Quaternion.Identity), null);
            }
            catch (Exception failure)
            {
                done?.TrySetException(failure);
                yield break;
            }
            yield return Wait.Seconds(speed / 1000f);
        }
        done?.TrySetResult();
    }
}
