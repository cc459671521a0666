namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>The threats' shared order within a frame, which the level's rules rely on.</summary>
internal static class WallOrder
{
    /// <summary>The protected spot is taken before the chain puts it on its last point.</summary>
    public const int Spot = -30;
    public const int Chain = -20;

    /// <summary>Drawing runs before the threats, so the release that finalises the first stroke also starts them.</summary>
    public const int Drawing = -10;

    /// <summary>Fireworks run before the verdict, so that they show in the frame in which time runs out.</summary>
    public const int Fireworks = -5;
}

/// <summary>The waypoint chain: the children of its object in order, collected when it starts.</summary>
[ExecutionOrder(WallOrder.Chain)]
public class WallPath<TGame> : Component
    where TGame : IWallGame
{
    private WallPlay? play;

    protected override void OnFirstFrame()
    {
        var play = this.PlayOf(ref this.play);
        play.wayPoint = [.. Transform.Children];
        play.PlaceSpot();
    }
}

/// <summary>The protected spot: the last child of its object, which the chain moves onto its last point.</summary>
[ExecutionOrder(WallOrder.Spot)]
public class WallSpot<TGame> : Component
    where TGame : IWallGame
{
    private WallPlay? play;

    /// <summary>The spot of the live level, for scripts and tests.</summary>
    public static Transform? player => WallLevelRoot<TGame>.LivePlay?.player;

    protected override void OnFirstFrame() =>
        this.PlayOf(ref play).player = Transform.ChildCount > 0 ? Transform.GetChild(Transform.ChildCount - 1) : null;

    /// <summary>Puts the live level's spot on the last point of its chain.</summary>
    public static void transPos() => WallLevelRoot<TGame>.LivePlay?.PlaceSpot();
}
