namespace xqarrowfly;

/// <summary>
/// The numbering of the current manager's arrow objects, by the names that the scripts use. Each manager numbers
/// its own objects (<see cref="ArrowIds"/>), so the arrows of a manager that is going never count on the next one's;
/// the game's own parts ask their manager, never these.
/// </summary>
public static class IDGenerator
{
    public static int id => Numbers?.Player ?? 0;

    public static int id2 => Numbers?.Enemy ?? 0;

    public static void ResetStartID() => Numbers?.Reset();

    public static int GetPlayerArrowID() => Numbers?.NextPlayer() ?? 0;

    public static int GetEnemyArrowID() => Numbers?.NextEnemy() ?? 0;

    private static ArrowIds? Numbers => ArrowMgr.Inst?.Ids;
}
