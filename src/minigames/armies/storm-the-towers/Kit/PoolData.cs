namespace CardLanes;

/// <summary>One pool of idle objects under one name, kept hidden under a holder.</summary>
public sealed class PoolData
{
    public SceneObject fatherobj;
    public List<SceneObject> poollist;

    public PoolData(SceneObject obj, SceneObject poolObj)
    {
        fatherobj = new SceneObject(obj.Name);
        fatherobj.Transform.SetParent(poolObj.Transform, false);
        poollist = [];
        PushObj(obj);
    }

    public void PushObj(SceneObject obj)
    {
        obj.SetActive(false);
        poollist.Add(obj);
        obj.Transform.SetParent(fatherobj.Transform, true);
    }

    /// <summary>The oldest idle object, shown and taken to the top of the scene; none when the pool is empty.</summary>
    public SceneObject? GetObj()
    {
        if (poollist.Count == 0)
            return null;
        var obj = poollist[0];
        poollist.RemoveAt(0);
        obj.SetActive(true);
        obj.Transform.SetParent(null, true);
        return obj;
    }

    public void Clean()
    {
        foreach (var obj in poollist)
            obj.DestroyNow();
        poollist.Clear();
    }
}
