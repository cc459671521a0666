namespace VoRevaRodi;

/// <summary>
/// Anything that can hold a cell. Its cell is its position rounded; what undo keeps of it are its cell and whether it
/// is shown. The base behaviour is that of food.
/// </summary>
public abstract class GridMono : RuvMono
{
    private GridMgr? cachedGrid;

    [NotSaved]
    public List<Snapshot> snapshotList = [];

    /// <summary>
    /// The grid manager of the running game, looked up again once the one kept is gone. Each piece keeps its own, so that
    /// a closed game's grid, and all that it lists, is not held until the game is opened again.
    /// </summary>
    protected GridMgr? gridMgr
    {
        get
        {
            if (cachedGrid == null)
                cachedGrid = this.Mgr<GridMgr>();
            return cachedGrid;
        }
    }

    public Cell gridIndex
    {
        get
        {
            var at = Transform.Position;
            return new Cell((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
        }
        set => Transform.Position = new Vector3(value.X, value.Y, Transform.Position.Z);
    }

    public override void SyncName() => Owner.Name = string.Format("{0}-{1}", GetType().Name, gridIndex);

    public virtual void TakeSnapshot(int index) =>
        snapshotList.Add(
            new Snapshot
            {
                index = index,
                isActive = ShownNow,
                gridIndex = gridIndex,
            }
        );

    public virtual void RevertSnapshot()
    {
        BeforeRevert();
        if (snapshotList.Count == 0)
        {
            DestroyForUndo();
            return;
        }
        var last = snapshotList[^1];
        snapshotList.RemoveAt(snapshotList.Count - 1);
        Apply(last);
        SyncName();
    }

    public virtual void RevertSnapshotToIndex0()
    {
        BeforeRevert();
        var first = snapshotList.Count > 0 ? snapshotList[0] : null;
        snapshotList.Clear();
        if (first is not { index: 1 })
        {
            DestroyForUndo();
            return;
        }
        Apply(first);
        SyncName();
    }

    /// <summary>Whether the object counts as shown for undo.</summary>
    protected virtual bool ShownNow => Owner.IsActive;

    protected virtual void BeforeRevert() { }

    protected virtual void Apply(Snapshot snapshot)
    {
        gridIndex = snapshot.gridIndex;
        Owner.SetActive(snapshot.isActive);
    }

    /// <summary>An object that did not exist at the recorded time goes.</summary>
    protected virtual void DestroyForUndo()
    {
        Log.Info("RevertSnapshot GameObject.Destroy : " + Owner.Name);
        gridMgr?.allList.Remove(this);
        SyncName();
        Owner.Destroy();
    }
}

/// <summary>A grid object that never moves and records nothing for undo.</summary>
public abstract class FixedGridMono : GridMono
{
    /// <summary>The looks raised over a dead worm, with the order and depth that they had before.</summary>
    [NotSaved]
    private List<(Renderer Look, int Order, Vector3 At)>? raised;

    public override void TakeSnapshot(int index) { }

    public override void RevertSnapshot() => Lower();

    public override void RevertSnapshotToIndex0() => Lower();

    /// <summary>
    /// Draws this piece over the worm that died on it, so that the dead head does not hide the spikes or gear that
    /// killed it. Taking the move back sets the piece behind again, where a pushed box still covers it.
    /// </summary>
    public void DrawOver(Worm worm)
    {
        if (raised is not null)
            return;
        int top = worm
            .Owner.GetComponentsInChildren<Renderer>(true)
            .Select(part => part.SortingOrder)
            .DefaultIfEmpty()
            .Max();
        raised =
        [
            .. Owner
                .GetComponentsInChildren<Renderer>(true)
                .Select(look => (look, look.SortingOrder, look.Transform.LocalPosition)),
        ];
        foreach (var (look, _, at) in raised)
        {
            look.SortingOrder = top + 1;
            look.Transform.LocalPosition = at with { Z = OverWorm };
        }
    }

    private void Lower()
    {
        foreach (var (look, order, at) in raised ?? [])
        {
            look.SortingOrder = order;
            look.Transform.LocalPosition = at;
        }
        raised = null;
    }

    /// <summary>Nearer the view than any part of the worm.</summary>
    private const float OverWorm = -4;
}
