namespace RaruzIvad3I;

/// <summary>Keeps the cut objects: idle ones wait far off, hidden, to be taken again oldest first.</summary>
public sealed class RaruzIvad3IPoolManager : RaruzIvad3IMonoSingleton<RaruzIvad3IPoolManager>
{
    public static readonly Vector3 FarAway = new(100, 100, 100);

    /// <summary>The cut object that the pool copies.</summary>
    public SceneObject? m_CutMesh;

    /// <summary>The idle cut objects, oldest first.</summary>
    [NotSaved]
    public Pool<SceneObject> m_PoolList;

    public RaruzIvad3IPoolManager() =>
        m_PoolList = new(MakeCut)
        {
            OnTake = taken =>
            {
                taken.Transform.SetParent(TheTrs);
                taken.SetActive(true);
            },
            OnGiveBack = cut =>
            {
                cut.SetActive(false);
                cut.Transform.SetParent(TheTrs);
                cut.Transform.Position = FarAway;
            },
        };

    public Transform TheTrs => Transform;

    public SceneObject GetObj() => m_PoolList.Take();

    public void PushObj(SceneObject cut) => m_PoolList.GiveBack(cut);

    private SceneObject MakeCut()
    {
        var made = m_CutMesh!.Instantiate(TheTrs);
        made.Name = m_CutMesh!.Name;
        return made;
    }
}
