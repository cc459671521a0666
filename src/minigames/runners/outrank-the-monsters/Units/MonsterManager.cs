/*
 * Places the level's monsters from parallel lists and keeps their nodes in two object pools, one
 * per size. Generate reads the lists at one index and hands the values to GenMonster, which takes
 * a node from the pool for the type, sets it up and records the index in generated. Recycle clears
 * what play left on a monster and gives its node back to the same pool.
 */
namespace ZiDerOdeDare;

/// <summary>The monsters of the level.</summary>
public sealed class MonsterManager : ItemManager
{
    public SceneObject? originalSmall;
    public SceneObject? originalMiddle;

    [NotSaved]
    public List<int> lvList = [];

    [NotSaved]
    public List<int> increasedNumList = [];

    [NotSaved]
    public List<int> typeList = [];

    [NotSaved]
    public List<int> recycledMonsterIdList = [];

    private ObjectPool? poolSmall;
    private ObjectPool? poolMiddle;

    public List<int> generatedMonsterIdList => generated;

    /// <summary>
    /// Generate reads four lists at one index, so increasedNumList, typeList and posList need an
    /// entry for each one in lvList.
    /// </summary>
    protected override int Count => lvList.Count;

    protected override IEnumerable<ObjectPool> Pools => new[] { poolSmall, poolMiddle }.OfType<ObjectPool>();

    protected override void OnCreate()
    {
        poolSmall = originalSmall is null ? null : new ObjectPool(originalSmall);
        poolMiddle = originalMiddle is null ? null : new ObjectPool(originalMiddle);
    }

    public override void ClearAll()
    {
        base.ClearAll();
        recycledMonsterIdList.Clear();
    }

    protected override void Generate(int index) =>
        GenMonster(lvList[index], increasedNumList[index], typeList[index], posList[index], index, editMode: false);

    public void GenMonster(int lv, int increasedNum, int type, Vector3 pos, int idx, bool editMode)
    {
        // An index that is already placed is skipped before a second node is taken from the pool.
        if (generated.Contains(idx))
            return;
        var node = Place(PoolOf(type), idx, pos);
        node.Transform.LocalEulerAngles = new(0, 180, 0);
        var monster = node.RequireComponent<Monster>();
        monster.Init(lv, increasedNum, type);
        if (!editMode && app.hero is { } hero)
            monster.ComparePower(hero.mLevel);
        generated.Add(idx);
    }

    public void MonsterDie(Monster monster, float diffX)
    {
        monster.enable = false;
        monster.PlayAnimator(diffX);
        monster.shadowGo?.SetActive(false);
    }

    public void Recycle(Monster monster)
    {
        // Types outside the range return here, because PoolOf would throw for them.
        if (monster.mType is < Monster.Small or > Monster.MiddleFinal)
            return;
        // The pool hands a node out again just as it was put back, so scale, flying and material
        // are reset first.
        monster.Transform.LocalScale = Vector3.One;
        monster.flying = false;
        monster.SetMaterial(0);
        PoolOf(monster.mType).Put(monster.Owner, recycledNodesRoot);
    }

    private ObjectPool PoolOf(int type) =>
        type switch
        {
            Monster.Small or Monster.SmallFinal => poolSmall!,
            Monster.Middle or Monster.MiddleFinal => poolMiddle!,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No such monster."),
        };
}
