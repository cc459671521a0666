namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>
/// The flags through which the parts of one wall game talk to each other. Each game has its own set, because the
/// class is closed over the game's marker.
/// </summary>
public static class WallState<TGame>
    where TGame : IWallGame
{
    /// <summary>The host gave up on the level.</summary>
    public static bool EntryBack;

    /// <summary>The verdict has been handed over or the back button pressed.</summary>
    public static bool LevelBack;

    /// <summary>Strokes finalised since the level was requested or the threats stopped.</summary>
    public static int nDrawtime;

    /// <summary>A stroke is being laid.</summary>
    public static bool isdown;

    /// <summary>The stroke is held up at a no-draw zone.</summary>
    public static bool CantDraw;

    /// <summary>The threats are running.</summary>
    public static bool canMove;

    /// <summary>The countdown is over, or a verdict has been written.</summary>
    public static bool CountOver;

    /// <summary>The waypoint chain that every threat follows; its last point is the protected spot.</summary>
    public static Transform[] wayPoint = [];

    /// <summary>The level being played.</summary>
    public static int levelId;

    public static bool AnyBack => EntryBack || LevelBack;

    /// <summary>Everything as a fresh level request finds it.</summary>
    public static void ClearForLevel()
    {
        (EntryBack, LevelBack, nDrawtime) = (false, false, 0);
        (isdown, CantDraw, canMove, CountOver) = (false, false, false, false);
        wayPoint = [];
    }
}
