namespace VozaRezi;

/// <summary>The five crossings that lie between two grounds.</summary>
public enum CrossingKind
{
    LouTi,
    ShangPoGiveItem,
    WaterGiveItem,
    YanJiang,
    GangGanGiveItem,
}

/// <summary>How each kind of crossing takes a runner in and shows what has been built.</summary>
public static class CrossingKinds
{
    /// <summary>The player walks onto a ramp with less snow left to lay than onto the others.</summary>
    public static float PlayerThreshold(CrossingKind kind) => kind == CrossingKind.ShangPoGiveItem ? 0.05f : 0.1f;

    /// <summary>Lava and bars drop the last fifth of a unit, so they never hang just short of complete.</summary>
    public static bool RoundsOffTail(CrossingKind kind) =>
        kind is CrossingKind.YanJiang or CrossingKind.GangGanGiveItem;

    public static PlayerState PlayerState(CrossingKind kind) =>
        kind switch
        {
            CrossingKind.LouTi => VozaRezi.PlayerState.louti,
            CrossingKind.ShangPoGiveItem => VozaRezi.PlayerState.shangPo,
            CrossingKind.WaterGiveItem => VozaRezi.PlayerState.huadao,
            CrossingKind.YanJiang => VozaRezi.PlayerState.yanJiang,
            _ => VozaRezi.PlayerState.gangGan,
        };

    public static EnemyState EnemyState(CrossingKind kind) => (EnemyState)(int)PlayerState(kind);
}
