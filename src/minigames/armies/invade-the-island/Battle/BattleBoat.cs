using Krin.Engine.Navigation;

namespace IslandWar;

/// <summary>A launched boat: sails straight at the island with its soldiers and, on landing, lays its deck down as ground.</summary>
public sealed class BattleBoat : Component, IIslandPart
{
    public float mSpeed = 12;
    public List<Vector3> mPosArr = [];

    private SoliderGroup?[] mGroupArr = [];
    private List<NavSource> mTagList = [];
    private Vector3? target;
    private IslandGame? game;

    public bool HasLanded { get; private set; }

    public void Join(IslandGame game) => this.game = game;

    /// <summary>
    /// Puts a unit on each place that the array names, one id a place, and takes the deck away from the ground while
    /// it sails. An array of another length than the places puts nobody aboard.
    /// </summary>
    public void InitSoliderList(int[] soliderIDArr)
    {
        if (soliderIDArr.Length != mPosArr.Count || game?.Pool is not { } pool)
            return;
        mGroupArr = new SoliderGroup?[mPosArr.Count];
        for (var i = 0; i < mGroupArr.Length; i++)
        {
            if (StaticPool.Solider(soliderIDArr[i]) is not { } row)
                continue;
            var group = pool.Take(row.GroupKey, Transform).GetComponent<SoliderGroup>()!;
            group.Transform.LocalPosition = mPosArr[i];
            group.Transform.LocalScale = Vector3.One * 0.6f;
            group.AddSolider(ECampType.Player, row.Id);
            mGroupArr[i] = group;
        }
        mTagList.ForEach(tag => tag.Enabled = false);
    }

    public void StartMove(Vector3 targetPos) => (target, HasLanded) = (targetPos, false);

    public void OnArriveIsland()
    {
        HasLanded = true;
        mTagList.ForEach(tag => tag.Enabled = true);
        game?.NavBuilder?.UpdateNavMesh(asyncUpdate: false);
        foreach (var group in mGroupArr.OfType<SoliderGroup>())
        {
            group.Transform.LocalScale = Vector3.One;
            group.ToBattle();
        }
    }

    public void OnRecycle()
    {
        foreach (var group in mGroupArr.OfType<SoliderGroup>())
            group.OnRecycle();
        mGroupArr = [];
        target = null;
        game?.Pool.Recycle(Owner);
    }

    protected override void OnCreate() =>
        mTagList = [.. Owner.GetComponentsInChildren<NavSource>(includeInactive: true)];

    protected override void OnFrame()
    {
        if (target is not { } goal || HasLanded)
            return;
        var next = Vector3.MoveTowards(Transform.Position, goal, mSpeed * Time.Delta);
        Transform.Position = next;
        if (next == goal)
            OnArriveIsland();
    }
}
