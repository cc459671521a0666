using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>The names of the game's events.</summary>
public static class MainEventDefine
{
    public const string UPDATE_BALL_NUM = "updateBallNum";
    public const string GAME_RESULT_EVENT = "gameResultEvent";
    public const string BALL_LATCH_HIDE = "ballLatchHide";
    public const string COLLISION_OBSTACLE_EVENT = "collisionObstacleEvent";
    public const string BIG_BALL_EXPLODE = "bigBallExplode";
    public const string TEAR_ROPE_EVENT = "tearRopeEvent";
    public const string BOMB_BALL_EVENT = "bombBallEvent";
}

/// <summary>The game's event bus, by name, on the bus of the opening in play.</summary>
public sealed class MainCtxEvtManager : MainCtxEvtManager<MainCtxEvtManager>, IGameEvents
{
    public static EventBus? Bus => EventBus.InPlay;
}

/// <summary>The kit's pool for the whole process, kept for scripts; the game pools its effects and burnt balls in its opening.</summary>
public sealed class PoolManager : PoolManager<PoolManager>;

/// <summary>The game's parsed tables.</summary>
public sealed class StaticPool : TablePool<StaticPool>
{
    public static T? Get<T>()
        where T : class, IStatic => IsLive ? Find<T>() : null;
}
