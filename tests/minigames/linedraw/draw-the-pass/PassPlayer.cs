using Krin.Testing.Games;
using RuviRuvezidu;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>
/// Waits for a kick to be handed over, then draws it from the kicker's feet: to win, a shot at the goal's corner away
/// from the goalkeeper when the goal is near and within the kicker's angle, else a pass to the team-mate nearest the
/// goal; to lose, a shot straight at the goalkeeper.
/// </summary>
public sealed class PassPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const int MostFrames = 60 * 60;
    private const int DrawFrames = 14;
    private const float ShootingRange = 11;
    private const float CornerInset = 0.4f;
    private const float Lift = 0.2f;
    private const float TurningBarReach = 2;

    private static ShootBallController? Controller => ShootBallController.Instance;

    public void Win() => Play(WinningTarget);

    public void Lose() => Play(kicker => Keeper()?.Position ?? GlobalObject.Instance!.Goal!.Position);

    // A sliding wall this far from where the ball will cross its line, and moving away, lets the ball by.
    private const float WallClearance = 1.5f;

    private readonly Dictionary<AutoMoveDoor, float> wallsBefore = [];

    /// <summary>
    /// Draws the given number of kicks each straight over the goalkeeper to a point behind the goal, then plays on
    /// until the verdict or the second after the last kick.
    /// </summary>
    public void ShootOverTheKeeper(int kicks)
    {
        var goal = GlobalObject.Instance!.Goal!;
        Play(_ => goal.Position + Vector3.Forward * BehindTheGoal, kicks);
        pointer.Wait(AfterTheLastKick);
    }

    private const float BehindTheGoal = 1.5f;
    private const int AfterTheLastKick = 5 * 60;

    private void Play(Func<Player, Vector3> target, int kicks = int.MaxValue)
    {
        for (int frame = 0; frame < MostFrames && !isDecided() && kicks > 0; frame++)
        {
            if (Controller is { IsOpen: true, IsDrawing: false, Kicker: { } kicker, mainCamera: { } camera })
            {
                var to = target(kicker) with { Y = Lift };
                if (IsWayClear(kicker.Position, to))
                {
                    pointer.Drag(
                        Pointer.PixelOf(camera, Controller.TargetPos),
                        Pointer.PixelOf(camera, to),
                        DrawFrames
                    );
                    kicks--;
                }
            }
            NoteWalls();
            pointer.Wait(1);
        }
    }

    /// <summary>Whether no sliding wall is, or is heading, where the kick crosses its line.</summary>
    private bool IsWayClear(Vector3 from, Vector3 to)
    {
        foreach (var (door, before) in wallsBefore)
        {
            if (!door.IsAlive || door.modelTran is not { } wall)
                continue;
            float z = wall.Position.Z;
            if ((z - from.Z) * (z - to.Z) > 0 || MathF.Abs(to.Z - from.Z) < 0.01f)
                continue;
            float crossing = from.X + (to.X - from.X) * (z - from.Z) / (to.Z - from.Z);
            float away = wall.Position.X - crossing;
            if (MathF.Abs(away) < WallClearance || away * (wall.Position.X - before) <= 0)
                return false;
        }
        return true;
    }

    private void NoteWalls()
    {
        foreach (var door in Scenes.FindAll<AutoMoveDoor>())
        {
            if (door.modelTran is { } wall)
                wallsBefore[door] = wall.Position.X;
        }
    }

    private static Vector3 WinningTarget(Player kicker)
    {
        var goal = GlobalObject.Instance!.Goal!;
        if (kicker.GetDistance(goal.Position) < ShootingRange && Corner(kicker, goal) is { } corner)
            return corner;
        var mates = kicker.FriendlyMembers.Where(mate => kicker.IsDirInArea(mate.Position - kicker.Position));
        return mates.OrderBy(mate => Vector3.Distance(mate.Position, goal.Position)).FirstOrDefault()?.Position
            ?? Corner(kicker, goal)
            ?? goal.Position;
    }

    /// <summary>The inside of the post that the shot passes the goalkeeper farthest from, if the kicker may kick there.</summary>
    private static Vector3? Corner(Player kicker, Goal goal)
    {
        var keeper = Keeper()?.Position ?? goal.Position;
        return ((Vector3[])[goal.BottomLeftRelativePosition, goal.BottomRightRelativePosition])
            .Select(post => post + (goal.Position - post).Normalized * CornerInset + Vector3.Forward * 0.6f)
            .Where(aim => kicker.IsDirInArea(aim - kicker.Position))
            .OrderBy(aim => PassesTurningBar(kicker.Position, aim))
            .ThenByDescending(aim => Miss(kicker.Position, aim, keeper))
            .Cast<Vector3?>()
            .FirstOrDefault();
    }

    private static bool PassesTurningBar(Vector3 from, Vector3 to) =>
        Scenes.FindAll<RotateObstacle>().Any(bar => Miss(from, to, bar.Transform.Position) < TurningBarReach);

    /// <summary>How far the line from one point to the other passes a third.</summary>
    private static float Miss(Vector3 from, Vector3 to, Vector3 point)
    {
        var way = (to - from) with { Y = 0 };
        var off = (point - from) with { Y = 0 };
        return MathF.Abs(way.X * off.Z - way.Z * off.X) / MathF.Max(way.Length(), 0.01f);
    }

    private static Player? Keeper() => Scenes.Find<GoalKeeperFSM>()?.Owner;
}
