namespace VoRevaRodi;

/// <summary>
/// The grid of the current level: which object holds each cell, at most one a cell. A spike tile or a gear gives its
/// cell up to anything that enters it; a worm part that does so ends the level.
/// </summary>
public sealed partial class GridMgr : RuvMonoSingleton<GridMgr>
{
    public const float gridSize = 1;

    [NotSaved]
    public Dictionary<Cell, GridMono?> gridMonoDict = [];

    [NotSaved]
    public int snapshotIndex;

    [NotSaved]
    public List<GridMono> allList = [];

    [NotSaved]
    public List<Dici> diciList = [];

    public bool TryGet(Cell cell, out GridMono? held) => gridMonoDict.TryGetValue(cell, out held);

    public bool Remove(Cell cell) => gridMonoDict.Remove(cell);

    public bool TryAdd(Cell cell, GridMono mono, bool force)
    {
        if (!gridMonoDict.TryGetValue(cell, out var present) || force)
        {
            gridMonoDict[cell] = mono;
            mono.SyncName();
            return true;
        }
        if (present is not (Dici or Chilun) || mono is Dici or Chilun)
            return false;
        gridMonoDict[cell] = mono;
        if (mono is WormPart)
            Impaled(present);
        return true;
    }

    /// <summary>Puts every active spike tile back into its cell once the cell is free again.</summary>
    public void UpdateDici()
    {
        foreach (var dici in diciList.Where(dici => dici != null && dici.Owner.IsActive))
            TryAdd(dici.gridIndex, dici, force: false);
    }

    /// <summary>Prepares the grid of a newly started level: registration, outlines and the boxes' settling.</summary>
    public void Init()
    {
        gridMonoDict = [];
        var level = this.Mgr<RuvLevelMgr>()?.curLevel;
        allList = level is null ? [] : [.. level.Owner.GetComponentsInChildren<GridMono>()];
        diciList = [.. allList.OfType<Dici>()];
        foreach (var mono in allList)
            TryAdd(mono.gridIndex, mono, force: false);
        foreach (var wall in allList.OfType<Wall>())
        {
            wall.UpdateNearbyState();
            wall.DrawLine();
        }
        foreach (var box in allList.OfType<Box>())
            box.DrawLine();
        SyncBox();
    }

    /// <summary>Settles every box; while a pushed box is still in the air, the settle waits for it.</summary>
    public void SyncBox()
    {
        var boxes = allList.OfType<Box>().ToList();
        if (boxes.Any(box => box.isDroping))
            StartRoutine(SettleWhenLanded());
        else
            boxes.ForEach(box => box.Drop2());
    }

    private IEnumerator SettleWhenLanded()
    {
        while (allList.OfType<Box>().Any(box => box.isDroping))
            yield return null;
        foreach (var box in allList.OfType<Box>().ToList())
            box.Drop2();
    }

    private void Impaled(GridMono danger)
    {
        this.Mgr<ProgressMgr>()?.FireFailRun(WormLoss.CrawledInto(danger));
        if (this.Mgr<RuvLevelMgr>()?.curLevel?.Owner.GetComponentInChildren<Worm>(true) is { } worm)
        {
            (danger as FixedGridMono)?.DrawOver(worm);
            worm.SyncHead(worm.so?.lose);
            worm.SetEye(false);
        }
        WormFeedback.Sound(this, "Dagger woosh {0}", 7, 10);
    }
}
