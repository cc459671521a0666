namespace VoRevaRodi;

/// <summary>A worm level: its pieces are its children; a tutorial level carries the recording of its solution.</summary>
public sealed class RevaRodiRuvLevel : RuvLevel
{
    public WormCopyDataSo? copyDataSo;
    public WormCopy? wormCopyPrefab;
    public WormCopy? wormCopy;

    /// <summary>The level's start: grid, worm, food, the ghost and the walk-through, in that order.</summary>
    public IEnumerator InitLevel()
    {
        this.Mgr<GridMgr>()?.Init();
        var worm = Owner.GetComponentInChildren<Worm>(true);
        if (worm is not null)
        {
            worm.Init();
            worm.SyncSpriteRender();
            worm.OnGameBegin();
        }
        foreach (var food in this.Mgr<GridMgr>()?.allList.OfType<Food>() ?? [])
            food.SyncSprite(worm?.isDog ?? false);
        if (wormCopy != null)
        {
            wormCopy.StopAnim();
            wormCopy.StartAnim();
        }
        if (copyDataSo is { } recording)
        {
            if (wormCopy == null && wormCopyPrefab != null)
            {
                wormCopy = wormCopyPrefab.Instantiate(Transform);
                wormCopy.Owner.SetActive(true);
                wormCopy.dataListList = recording.copyDataListList;
                wormCopy.StartAnim();
            }
            this.Mgr<UIMgr>()?.keyList = [.. recording.keyList];
        }
        yield return null;
    }
}
