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
    private const float CornerInset = 0.7f;
    private const float Lift = 0.2f;

    private static ShootBallController? Controller => ShootBallController.Instance;

    public void Win() => Play(WinningTarget);

    public void Lose() => Play(kicker => Keeper()?.Position ?? GlobalObject.Instance!.Goal!.Position);

    private void Play(Func<Player, Vector3> target)
    {
        for (int frame = 0; frame < MostFrames && !isDecided(); frame++)
        {
            if (Controller is { IsOpen: true, IsDrawing: false, Kicker: { } kicker, mainCamera: { } camera })
            {
                var to = target(kicker) with { Y = Lift };
                pointer.Drag(Pointer.PixelOf(camera, Controller.TargetPos), Pointer.PixelOf(camera, to), DrawFrames);
            }
            pointer.Wait(1);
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

    /// <summary>The corner away from the goalkeeper, or the other, if the kicker may kick there.</summary>
    private static Vector3? Corner(Player kicker, Goal goal)
    {
        float keeperX = Keeper()?.Position.X ?? 0;
        var far = keeperX >= goal.Position.X ? goal.BottomLeftRelativePosition : goal.BottomRightRelativePosition;
        var near = keeperX >= goal.Position.X ? goal.BottomRightRelativePosition : goal.BottomLeftRelativePosition;
        foreach (var post in (Vector3[])[far, near])
        {
            var aim = post + (goal.Position - post).Normalized * CornerInset + Vector3.Forward * 0.6f;
            if (kicker.IsDirInArea(aim - kicker.Position))
                return aim;
        }
        return null;
    }

    private static Player? Keeper() => Scenes.Find<GoalKeeperFSM>()?.Owner;
}
