/*
 * Binds the shared wall-game parts to one game by passing RezerIvaradGame as their type argument,
 * so that a part reading TGame.Options gets the options set here. The parts meet in the live
 * level's play object: drawing, countdown and threats read and write its flags. The static
 * properties only forward to that object and store nothing. Without a live play a read gives
 * false, zero or an empty array, and a write is dropped.
 */
#pragma warning disable CS8981 // Level templates know these pieces by their lower-case names.
using Krin.MiniGames.PathDraw.Walls;

namespace RezerIvarad;

/// <summary>Wall off the couple: three couples of 96 levels, gravity by the level's kind, a loss told after a pause.</summary>
public sealed class RezerIvaradGame : IWallGame
{
    public static Opening Playing => RezerIvaradEnter.Instance.CurrentOpening;

    /// <summary>
    /// A stroke's mass follows from the pieces laid over threats: up to 5 leave it at 5, 6 to 15
    /// make it 1, and 16 or more make it 0.5. The clock drops by 0.1 a tick but shows whole
    /// seconds.
    /// </summary>
    public static WallGameOptions Options { get; } =
        new()
        {
            Folder = "rezerivarad",
            Rows = GameData.CountTimeList,
            TextsFolder = "rezerivarad",
            CountdownTick = 0.1f,
            LossDelay = 1.5f,
            LossReason = "Something got through to the couple before the time was up.",
            WallLossReason = "Your wall was pushed into the couple: leave them more room.",
            GravityByLevel = true,
            WeighsByThreats = true,
        };
}

public sealed class RezerIvaradEnter : WallEntry<RezerIvaradEnter, RezerIvaradGame>
{
    public static bool back
    {
        get => Instance.Play?.EntryBack ?? false;
        set => Instance.Play?.EntryBack = value;
    }
}

public sealed class RezerIvaradLevelEnter : WallLevelRoot<RezerIvaradGame>
{
    public static bool back
    {
        get => LivePlay?.LevelBack ?? false;
        set => LivePlay?.LevelBack = value;
    }

    /// <summary>
    /// Zero means that no level is live; the level table starts at 1, so the two can't be confused.
    /// </summary>
    public static int levelId => LivePlay?.levelId ?? 0;
}

public sealed class DrawLines : WallDrawing<RezerIvaradGame>
{
    public static int nDrawtime
    {
        get => WallLevelRoot<RezerIvaradGame>.LivePlay?.nDrawtime ?? 0;
        set => WallLevelRoot<RezerIvaradGame>.LivePlay?.nDrawtime = value;
    }

    /// <summary>
    /// Goes false while a no-draw zone holds the stroke up, even with the pointer still pressed,
    /// and true again when the stroke resumes.
    /// </summary>
    public static bool isdown => WallLevelRoot<RezerIvaradGame>.LivePlay?.isdown ?? false;

    public static bool CantDraw => WallLevelRoot<RezerIvaradGame>.LivePlay?.CantDraw ?? false;
}

public sealed class MonsterMove : WallThreat<RezerIvaradGame>
{
    public static bool canMove => WallLevelRoot<RezerIvaradGame>.LivePlay?.canMove ?? false;
}

public sealed class CountDown : WallCountdown<RezerIvaradGame>
{
    /// <summary>
    /// Set when the count reaches zero, or earlier once the player's animator carries Win or Lose;
    /// from then on drawing ignores the pointer.
    /// </summary>
    public static bool CountOver => WallLevelRoot<RezerIvaradGame>.LivePlay?.CountOver ?? false;
}

public sealed class GameDetermine : WallVerdict<RezerIvaradGame>;

/// <summary>
/// A contact looks up the parents for this game's WallVerdict, so the couple must stand below
/// GameDetermine or the touch is dropped.
/// </summary>
public sealed class Couplayer : WallCouple<RezerIvaradGame>;

public sealed class playerpos : WallSpot<RezerIvaradGame>;

public sealed class GetPath : WallPath<RezerIvaradGame>
{
    public static Transform[] wayPoint => WallLevelRoot<RezerIvaradGame>.LivePlay?.wayPoint ?? [];
}

public sealed class WallMove : WallMover<RezerIvaradGame>;

public sealed class MonsterClear : WallClearer;

public sealed class InfinityWater : WallWater<RezerIvaradGame>;

public sealed class firework : WallFirework<RezerIvaradGame>;

public sealed class location : WallHint<RezerIvaradGame>;

public sealed class Guide : WallGuideHand<RezerIvaradGame>;

public sealed class GuideCanvas : WallGuidePanel<RezerIvaradGame>;
