namespace ZiDerOdeDare;

/// <summary>
/// Makes the items of one section of the level as the hero comes near them, each once a build, and gives them back
/// to their pools.
/// </summary>
public abstract class ItemManager : Component, IOutrankPart
{
    [NotSaved]
    protected LevelRecord app = LevelRecord.Unjoined();

    public void Join(LevelRecord level) => app = level;

    /// <summary>How far behind and ahead of the hero items are made.</summary>
    public const float Behind = -5;

    public const float Ahead = 60;

    public Transform? recycledNodesRoot;

    [NotSaved]
    public List<Vector3> posList = [];

    protected readonly List<int> generated = [];

    protected abstract int Count { get; }

    protected abstract IEnumerable<ObjectPool> Pools { get; }

    protected override void OnFirstFrame() => app.startProgress += 1;

    public void Init() => ClearAll();

    public virtual void ClearAll()
    {
        foreach (var pool in Pools)
            pool.PutAll(recycledNodesRoot);
        generated.Clear();
    }

    protected override void OnFrame()
    {
        if (!app.playerInited || app.hero is not { } hero)
            return;
        float heroZ = hero.Transform.Position.Z;
        for (int i = 0; i < Count; i++)
        {
            float d = posList[i].Z - heroZ;
            if (d is >= Behind and <= Ahead && !generated.Contains(i))
                Generate(i);
            else if (d < Behind)
                Passed(i);
        }
    }

    protected abstract void Generate(int index);

    /// <summary>The hero has left the item behind.</summary>
    protected virtual void Passed(int index) { }

    /// <summary>Takes a pooled object and puts it in its place under the manager, switched on.</summary>
    protected SceneObject Place(ObjectPool pool, int index, Vector3 position)
    {
        var node = pool.Get();
        app.Join(node);
        node.Name = $"{index}";
        node.Transform.SetParent(Transform, keepWorldPose: false);
        node.Transform.Position = position;
        node.SetActive(true);
        return node;
    }
}
