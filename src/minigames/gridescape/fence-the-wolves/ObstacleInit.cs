using Krin.Engine.Navigation;

namespace ZuriredOdarir;

/// <summary>A piece of the board: it snaps to the nearest free cell when it starts, and a wolf loses the level when it meets a sheep.</summary>
public sealed class ObstacleInit : Component, ITriggerEnter2D, IFencePart
{
    public ObstaclesType mObType;

    /// <summary>How far above its cell's centre the piece stands.</summary>
    public float mYDiff;

    [NotSaved]
    public int? node;

    [NotSaved]
    public Vector3 pos;

    [NotSaved]
    public ObstacleInit? colliderObj;

    private GameMgr? rules;

    public void Join(FenceLevel level) => rules = level.Rules;

    public void OnTriggerEnter(Collider2D other)
    {
        Log.Info("OnTriggerEnter2D :" + other.Owner.Name);
        if (mObType != ObstaclesType.Wolf)
            return;
        colliderObj = other.GetComponentInParent<ObstacleInit>();
        if (colliderObj is { mObType: ObstaclesType.Sheep })
            rules?.GameOver();
    }

    protected override void OnFirstFrame() => Settle();

    private void Settle()
    {
        if (
            GetComponentInParent<NavGrid>() is not { } grid
            || grid.NearestWalkableCell(Transform.Position) is not { } cell
        )
            return;
        node = cell;
        pos = grid.PositionOf(cell) + Vector3.Up * mYDiff;
        Transform.Position = pos;
        if (mObType is ObstaclesType.Wood or ObstaclesType.Stone)
            grid.SetWalkable(cell, false);
        else
            rules?.mIndexList.AddRange([cell, cell + Const.RowGridNum]);
        rules?.StartCheckGameResult();
    }
}
