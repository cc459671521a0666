/*
 * Sets up the wall game with a single protected object: ZirEvirIdiGame holds the options, and the
 * sealed classes tie the shared parts to it through their type argument. A press sets isdown,
 * strokes become bodies on release, canMove starts the clock, and CountOver ends drawing. These
 * flags live in the level's play object, to which the static properties forward; with no live play
 * they read as false, zero or empty, and writes do nothing.
 */
#pragma warning disable CS8981 // Level templates know these pieces by their lower-case names.
using Krin.MiniGames.PathDraw.Walls;

namespace ZirEvirIdi;

/// <summary>
/// Wall off the target: one protected object over 48 levels, a clock of whole seconds, a loss told at once, a stop
/// line while a stroke is held up, and a sweep that keeps strokes off the ponds on the hardest levels.
/// </summary>
public sealed class ZirEvirIdiGame : IWallGame
{
    public const int FrameRate = 60;

    public static Opening Playing => ZirEvirIdiEnter.Instance.CurrentOpening;

    /// <summary>
    /// With the clock shown while it waits, the first tick comes a full second after the threats
    /// start: six seconds then read 00:05, turn red at 00:03 and end on the sixth tick. The swept
    /// levels must match numbers in the level table, 1 to 48. A held-up stroke resumes only within
    /// 40 pixels of where it stopped, on both screen axes.
    /// </summary>
    public static WallGameOptions Options { get; } =
        new()
        {
            Folder = "zireviridi",
            Rows = GameData.CountTimeList,
            CountdownTick = 1,
            CountdownWaitsShown = true,
            CountdownStopsAtVerdict = true,
            LossDelay = 0,
            LossReason = "A raider got through to the lamb before the time was up.",
            WallLossReason =
                "Your wall was pushed into the lamb: leave it more room, and hook both its ends round the stone wall.",
            SweptLevels = new HashSet<int> { 24, 36, 38, 46, 48 },
            ResumeWindow = 40,
            BoxesOnRelease = true,
            FrameRate = FrameRate,
            StrokeTag = null,
            ContinuousStrokes = false,
            DrawSoundOnPress = true,
            StopLinePath = "art/prefabs/stopline.prefab",
            ThreatsFallAndMarkHits = false,
            EveryThreatAnimates = true,
            PlayerPose = new(new Vector3(0, 0, 0.75f), new Vector3(10, 10, 10), new Vector3(0, 180, 0)),
        };
}

public sealed class ZirEvirIdiEnter : WallEntry<ZirEvirIdiEnter, ZirEvirIdiGame>
{
    public static bool back
    {
        get => Instance.Play?.EntryBack ?? false;
        set => Instance.Play?.EntryBack = value;
    }
}

public sealed class ZirEvirIdiLevelEnter : WallLevelRoot<ZirEvirIdiGame>
{
    public static bool back
    {
        get => LivePlay?.LevelBack ?? false;
        set => LivePlay?.LevelBack = value;
    }

    /// <summary>
    /// Read from the level root itself, so it needs an instance, unlike the static flag above.
    /// </summary>
    public int levelId => Level;
}

public sealed class DrawLines : WallDrawing<ZirEvirIdiGame>
{
    /// <summary>
    /// Goes up by one at each release that finds a stroke to finalise.
    /// </summary>
    public static int nDrawtime
    {
        get => WallLevelRoot<ZirEvirIdiGame>.LivePlay?.nDrawtime ?? 0;
        set => WallLevelRoot<ZirEvirIdiGame>.LivePlay?.nDrawtime = value;
    }

    /// <summary>
    /// The teaching hand polls this each frame and disappears with its line at the first true.
    /// </summary>
    public static bool isdown => WallLevelRoot<ZirEvirIdiGame>.LivePlay?.isdown ?? false;

    /// <summary>
    /// True from the moment the pointer meets a no-draw zone until the stroke resumes or the
    /// pointer is released.
    /// </summary>
    public static bool CantDraw => WallLevelRoot<ZirEvirIdiGame>.LivePlay?.CantDraw ?? false;
}

public sealed class MonsterMove : WallThreat<ZirEvirIdiGame>
{
    public static bool canMove => WallLevelRoot<ZirEvirIdiGame>.LivePlay?.canMove ?? false;

    /// <summary>Turns the transform toward the direction (horizontal, 0, vertical) by this share of the way.</summary>
    public void Rotate(Transform transform, float fhorizontal, float fvertical, float fRotateSpeed)
    {
        // The zero height keeps the facing level. A zero direction has no facing, so the rotation
        // is then left as it is.
        var direction = new Vector3(fhorizontal, 0, fvertical);
        if (direction == Vector3.Zero)
            return;
        var facing = Quaternion.LookRotation(direction, Vector3.UnitY);
        // The share is taken of the turn still left, so the result depends on how often this is
        // called: at 0.5, a 90 degree turn has 45 left after one call and 22.5 after two.
        transform.Rotation = Quaternion.Slerp(transform.Rotation, facing, fRotateSpeed);
    }
}

public sealed class CountDown : WallCountdown<ZirEvirIdiGame>
{
    public static bool CountOver => WallLevelRoot<ZirEvirIdiGame>.LivePlay?.CountOver ?? false;
}

public sealed class GameDetermine : WallVerdict<ZirEvirIdiGame>;

public sealed class playerpos : WallSpot<ZirEvirIdiGame>;

public sealed class GetPath : WallPath<ZirEvirIdiGame>
{
    /// <summary>
    /// An empty array stands in when no level is live, so callers can loop without a null check.
    /// </summary>
    public static Transform[] wayPoint => WallLevelRoot<ZirEvirIdiGame>.LivePlay?.wayPoint ?? [];
}

public sealed class WallMove : WallMover<ZirEvirIdiGame>;

public sealed class firework : WallFirework<ZirEvirIdiGame>;

public sealed class location : WallHint<ZirEvirIdiGame>;
