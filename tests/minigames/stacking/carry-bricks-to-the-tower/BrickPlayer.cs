using Krin.Engine.Physics;
using Krin.Testing.Games;
using ZodizIrira;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>
/// Plays the brick towers with the joystick alone. To win it gathers the bricks that lie out of reach of every rival
/// tower and carries them home, a trip a gesture, so that its tower grows and its archers knock the rivals out; to lose
/// it runs to the nearest rival tower and stands in its arrows. Given a pause, it stands still that many frames after
/// each trip, as a person looks over the arena before setting out again, stepping out of a ring that reaches it there.
/// Given a look, it sees where it stands and which rings reach it only that often, and keeps the stick where it was in
/// between, as a person reacts late. It goes only for bricks that it can reach without crossing a ring, and gives up
/// once it has played the seconds it is given.
/// </summary>
public sealed class BrickPlayer(
    Pointer pointer,
    Func<bool> isDecided,
    int pauseFrames = 0,
    int lookFrames = 0,
    float seconds = BrickPlayer.Seconds
) : IGamePlayer
{
    private const float Seconds = 600;
    private const int FramesPerStep = 6;
    private const float StickPixels = 100;
    private const float SafetyMargin = 1.2f;
    private const int CarryHome = 14;
    private const float Reached = 0.4f;
    private const int StuckSteps = 20;
    private const int TripFrames = 1200;
    private static readonly Vector2 StickCentre = new(360, 900);

    private int stuck;
    private Vector3 lastPosition;
    private Transform? skipped;
    private Vector3 heading;
    private int sinceLook = int.MaxValue / 2;

    private static PlayerManager? Player => TempGameManager.Instance?.player;

    public void Win()
    {
        WaitForControl();
        for (float left = seconds; left > 0 && !isDecided(); left -= Trip() * EngineTest.FrameTime) { }
    }

    public void Lose()
    {
        WaitForControl();
        int steps = 0;
        pointer.Down(StickCentre);
        while (!isDecided() && steps++ < Seconds * 60 / FramesPerStep)
        {
            if (Player is not { } player)
                break;
            var home = NearestRivalTower(player.Transform.Position);
            Steer(home is null ? Vector3.Zero : home.Transform.Position - player.Transform.Position);
        }
        pointer.Up(StickCentre);
    }

    private void WaitForControl()
    {
        while (!isDecided() && Player is { startControl: false })
            pointer.Wait(1);
    }

    /// <summary>One gesture: out to the safe bricks until the hands are full, then home to the tower. Gives its frames.</summary>
    private int Trip()
    {
        if (Player is not { } player || player.CarriedBricks is not { } hand)
        {
            pointer.Wait(FramesPerStep);
            return FramesPerStep;
        }
        int frames = 0;
        pointer.Down(StickCentre);
        while (!isDecided() && frames < TripFrames && hand.Count < CarryHome && NextBrick(player) is { } brick)
        {
            frames += SteerTo(player, brick.Position);
            if (Vector3.Distance(Flat(player.Transform.Position), Flat(brick.Position)) < Reached || stuck > StuckSteps)
                (skipped, stuck) = (stuck > StuckSteps ? brick : null, 0);
        }
        var tower = OwnTower(player);
        while (
            !isDecided()
            && frames < 2 * TripFrames
            && hand.Count > 0
            && tower is not null
            && !player.reachTower
            && stuck <= StuckSteps
        )
            frames += SteerTo(player, tower.Position);
        stuck = 0;
        pointer.Up(StickCentre);
        for (int wait = 0; wait < 40 && !isDecided() && hand.Count > 0; wait += FramesPerStep)
            frames += Still();
        for (int wait = 0; wait < pauseFrames && !isDecided(); wait += FramesPerStep)
            frames += LookRound();
        return frames + Still();
    }

    private int SteerTo(PlayerManager player, Vector3 target)
    {
        var at = player.Transform.Position;
        sinceLook += FramesPerStep;
        if (sinceLook >= lookFrames)
            (heading, sinceLook) = (WayTo(at, target), 0);
        Steer(heading);
        stuck = Vector3.Distance(at, lastPosition) < 0.05f ? stuck + 1 : 0;
        lastPosition = at;
        return FramesPerStep;
    }

    private Vector3 WayTo(Vector3 at, Vector3 target) =>
        NearestDanger(at) is { } danger ? Flat(at - danger) : Flat(target - at);

    private void Steer(Vector3 way)
    {
        var direction = way == Vector3.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(way.X, -way.Z));
        pointer.Move(StickCentre + direction * StickPixels);
        pointer.Wait(FramesPerStep - 1);
    }

    private int Still()
    {
        pointer.Wait(FramesPerStep);
        return FramesPerStep;
    }

    /// <summary>Stands still, or, hit by arrows where it stands, steps out of the ring they come from.</summary>
    private int LookRound()
    {
        if (Player is not { } player || NearestDanger(player.Transform.Position) is not { } danger)
            return Still();
        pointer.Down(StickCentre);
        Steer(Flat(player.Transform.Position - danger));
        pointer.Up(StickCentre);
        return FramesPerStep;
    }

    /// <summary>The nearest brick on the floor that lies out of every rival tower's reach.</summary>
    private Transform? NextBrick(PlayerManager player)
    {
        if (BricksManager.Instance?.bricksParent is not { } bricks)
            return null;
        var at = player.Transform.Position;
        Transform? best = null;
        float nearest = float.MaxValue;
        for (int i = 0; i < bricks.ChildCount; i++)
        {
            var brick = bricks.GetChild(i);
            if (brick == skipped || !brick.Owner.IsActive || brick.GetComponent<Collider>() is not { Enabled: true })
                continue;
            if (InDanger(brick.Position, SafetyMargin) || CrossesARing(at, brick.Position))
                continue;
            float distance = Vector3.Distance(at, brick.Position);
            if (distance < nearest)
                (best, nearest) = (brick, distance);
        }
        return best;
    }

    /// <summary>Whether the straight way between two points passes through a rival ring, as a person sees on the floor.</summary>
    private static bool CrossesARing(Vector3 from, Vector3 to)
    {
        const int Samples = 8;
        for (int i = 1; i < Samples; i++)
            if (InDanger(Vector3.Lerp(from, to, i / (float)Samples), SafetyMargin / 2))
                return true;
        return false;
    }

    private static Vector3? NearestDanger(Vector3 at)
    {
        foreach (var tower in RivalTowers())
            if (Vector3.Distance(Flat(at), Flat(tower.Transform.Position)) < Reach(tower) + SafetyMargin / 2)
                return tower.Transform.Position;
        return null;
    }

    private static bool InDanger(Vector3 point, float margin) =>
        RivalTowers()
            .Any(tower => Vector3.Distance(Flat(point), Flat(tower.Transform.Position)) < Reach(tower) + margin);

    private static float Reach(Tower tower) => tower.GetComponent<ArchersManager>()?.CheckRadius ?? 0;

    private static Tower? NearestRivalTower(Vector3 at) =>
        RivalTowers().OrderBy(tower => Vector3.Distance(at, tower.Transform.Position)).FirstOrDefault();

    /// <summary>The towers whose archers may shoot the player: those of living rivals.</summary>
    private static IEnumerable<Tower> RivalTowers() =>
        TempGameManager.Instance is { } manager
            ? manager
                .Owner.GetComponentsInChildren<Tower>()
                .Where(tower => tower.Owner.Tag != DATA_TAG.TAG_Player && !tower.isPublic)
            : [];

    private static Transform? OwnTower(PlayerManager player) =>
        player.Transform.Parent is { } parent ? FindGameObject.FindChild(parent, DATA_NAME.NAME_Bases) : null;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>How the play stands: the player's health and tower, and each rival's.</summary>
    public static string Describe()
    {
        if (TempGameManager.Instance is not { } manager || Player is not { } player)
            return "no level stands";
        var towers = manager.Owner.GetComponentsInChildren<Tower>().Select(tower => $"{tower.Tag}:{tower.towerLevel}");
        var rivals = manager
            .Owner.GetComponentsInChildren<EnemyManager>()
            .Select(rival => $"{rival.Tag}:{rival.enemyHealth}");
        return $"player {player.playerHealth}, towers {string.Join(" ", towers)}, rivals {string.Join(" ", rivals)}";
    }
}
