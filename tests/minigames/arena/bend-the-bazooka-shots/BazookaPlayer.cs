using ArcShooter;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>
/// Plays the bazooka game through the pointer: once the field is still it finds a pixel whose shot kills (see
/// <see cref="ShotPlanner"/>), presses there, holds while the aim settles and lets go. To lose, it fires every shot
/// straight up from the bottom of the screen.
/// </summary>
public sealed class BazookaPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const int SettleFrames = 40;
    private const int HoldFrames = 8;
    private const float Seconds = 90;

    public static ArcShooterLevel? Level => ArcShooterLevel.Instance;

    public void Win() => Play(planner => planner.Aim() ?? ShotPlanner.Miss());

    public void Lose() => Play(_ => ShotPlanner.Miss());

    private void Play(Func<ShotPlanner, Vector2> aim)
    {
        int still = 0;
        for (float left = Seconds; left > 0 && !isDecided(); left -= EngineTest.FrameTime)
        {
            still = IsReady() ? still + 1 : 0;
            if (still < SettleFrames)
            {
                pointer.Wait(1);
                continue;
            }
            Fire(aim(new ShotPlanner(Level!.player!, Level.player!.gamCamera!)));
            still = 0;
        }
    }

    /// <summary>A shot is left, the character can aim, and nothing of the last shot flies or falls.</summary>
    private static bool IsReady() =>
        Level
            is {
                BulletNum: > 0,
                BulletsInFlight: 0,
                EnemyNum: > 0,
                IsDecided: false,
                player: { canDrag: true, isDie: false }
            }
        && !Moving();

    private static bool Moving() =>
        Level!
            .Owner.GetComponentsInChildren<Krin.Engine.Physics.Body2D>()
            .Any(body => body.Kind == Krin.Engine.Physics.BodyKind.Dynamic && body.Velocity.Length() > 0.05f);

    private void Fire(Vector2 pixel)
    {
        pointer.Down(pixel);
        pointer.Wait(HoldFrames);
        pointer.Up(pixel);
    }
}
