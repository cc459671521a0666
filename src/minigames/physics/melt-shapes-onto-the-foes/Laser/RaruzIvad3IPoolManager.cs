namespace RaruzIvad3I;

/// <summary>Keeps the cut objects: idle ones wait far off, hidden, to be taken again oldest first.</summary>
public sealed class RaruzIvad3IPoolManager : RaruzIvad3IMonoSingleton<RaruzIvad3IPoolManager>
{
    public static readonly Vector3 FarAway = new(100, 100, 100);

    /// <summary>The cut object that the pool copies.</summary>
    public SceneObject? m_CutMesh;

    public List<SceneObject> m_PoolList = [];

    public Transform TheTrs => Transform;

    public SceneObject GetObj()
    {
        if (m_PoolList.Count == 0)
        {
            var made = m_CutMesh!.Instantiate(TheTrs);
            made.Name = m_CutMesh!.Name;
            made.SetActive(true);
            return made;
        }
        var taken = m_PoolList[0];
        m_PoolList.RemoveAt(0);
        taken.Transform.SetParent(TheTrs);
        taken.SetActive(true);
        return taken;
    }

    public void PushObj(SceneObject cut)
    {
        cut.SetActive(false);
        m_PoolList.Add(cut);
        cut.Transform.SetParent(TheTrs);
        cut.Transform.Position = FarAway;
    }
}
