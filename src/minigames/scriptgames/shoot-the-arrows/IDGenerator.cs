namespace xqarrowfly;

/// <summary>
/// The numbering of the current manager's arrow objects, by the names that the scripts use. Each manager numbers
/// its own objects (<see cref="ArrowIds"/>), so the arrows of a manager that is going never count on the next one's.
/// </summary>
public static class IDGenerator
{
    public static int id => ArrowMgr.Inst?.Ids.Player ?? 0;

    public static int id2 => ArrowMgr.Inst?.Ids.Enemy ?? 0;

    public static void ResetStartID() => ArrowMgr.Inst?.Ids.Reset();

    public static int GetPlayerArrowID() => ArrowMgr.Inst?.Ids.NextPlayer() ?? 0;

    public static int GetEnemyArrowID() => ArrowMgr.Inst?.Ids.NextEnemy() ?? 0;
}
