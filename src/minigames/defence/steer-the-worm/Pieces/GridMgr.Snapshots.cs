namespace VoRevaRodi;

// Undo: every accepted move records each object first; the back button takes one move back, a restart all of them.
public sealed partial class GridMgr
{
    public void TakeSnapshot()
    {
        snapshotIndex += 1;
        foreach (var mono in allList)
            mono.TakeSnapshot(snapshotIndex);
    }

    public void RevertSnapshot()
    {
        if (snapshotIndex >= 1)
        {
            MarkAlive();
            // Objects that undo destroys leave the list as it goes; they are always the last ones in it.
            foreach (var mono in allList.ToList())
                mono.RevertSnapshot();
        }
        snapshotIndex = Math.Max(0, snapshotIndex - 1);
        Rebuild();
        WormFeedback.Haptic(this, HapticType.Selection);
        WormFeedback.Sound(this, "default_ui_click");
    }

    public void RevertSnapshotToIndex0()
    {
        if (snapshotIndex > 0)
        {
            MarkAlive();
            foreach (var mono in allList.ToList())
                mono.RevertSnapshotToIndex0();
            WormFeedback.Haptic(this, HapticType.Selection);
            WormFeedback.Sound(this, "default_ui_click");
            this.Mgr<UIMgr>()?.keyListPointer = -1;
        }
        snapshotIndex = 0;
        Rebuild();
    }

    private void MarkAlive() =>
        this.Mgr<RuvLevelMgr>()?.curLevel?.Owner.GetComponentInChildren<Worm>(true)?.isDead = false;

    private void Rebuild()
    {
        gridMonoDict.Clear();
        foreach (var dici in diciList.Where(dici => dici != null && dici.Owner.IsActiveInTree))
            TryAdd(dici.gridIndex, dici, force: false);
        foreach (var mono in allList.Where(mono => mono != null && mono.Owner.IsActiveInTree))
            TryAdd(mono.gridIndex, mono, force: false);
    }
}
