namespace CardLanes;

/// <summary>One pool of idle objects under one name, kept hidden under a holder.</summary>
public sealed class PoolData
{
    public SceneObject fatherobj;

    /// <summary>The idle objects, oldest first.</summary>
    public Pool<SceneObject> poollist;

    public PoolData(SceneObject obj, SceneObject poolObj)
    {
        fatherobj = new SceneObject(obj.Name);
        fatherobj.Transform.SetParent(poolObj.Transform, false);
        poollist = new()
        {
            OnGiveBack = Hide,
            OnTake = static idle =>
            {
                idle.SetActive(true);
                idle.Transform.SetParent(null, true);
            },
            OnDrop = static idle => idle.DestroyNow(),
        };
        PushObj(obj);
    }

    public void PushObj(SceneObject obj) => poollist.GiveBack(obj);

    /// <summary>The oldest idle object, shown and taken to the top of the scene; none when the pool is empty.</summary>
    public SceneObject? GetObj() => poollist.TryTakeWaiting(out var idle) ? idle : null;

    public void Clean() => poollist.Clear();

    private void Hide(SceneObject obj)
    {
        obj.SetActive(false);
        obj.Transform.SetParent(fatherobj.Transform, true);
    }
}
