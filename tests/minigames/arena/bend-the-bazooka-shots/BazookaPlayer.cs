using ArcShooter;
using Krin.Engine.Physics;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>
/// Plays the bazooka game through the pointer: once the field is still it finds a pixel whose shot kills (see
/// <see cref="ShotPlanner"/>), presses there, holds while the aim settles and lets go; a pixel whose shot killed
/// no one is not tried again. To lose, it fires every shot flat to the left, away from every enemy.
/// </summary>
public sealed class BazookaPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const int SettleFrames = 40;
    private const int LongestWait = 240;
    private const int HoldFrames = 8;
    private const int SecondLooks = 6;
    private const float Seconds = 90;

    private readonly List<Vector2> missed = [];

    public static ArcShooterLevel? Level => ArcShooterLevel.Instance;

    public void Win() => Play(planner => planner.Aim() ?? ShotPlanner.Miss());

    public void Lose() => Play(_ => ShotPlanner.Miss());

    private void Play(Func<ShotPlanner, Vector2> aim)
    {
        int still = 0,
            waited = 0;
        for (float left = Seconds; left > 0 && !isDecided(); left -= EngineTest.FrameTime)
        {
            bool ready = CanShoot();
            (still, waited) = ready && !Moving() ? (still + 1, waited + 1) : (0, ready ? waited + 1 : 0);
            if (still < SettleFrames && waited < LongestWait)
            {
                pointer.Wait(1);
                continue;
            }
            int standing = Level!.EnemyNum;
            var pixel = Fire(() => aim(new ShotPlanner(Level.player!, Level.player!.gamCamera!, missed)));
            WaitForTheShot();
            if (Level is { } level && level.EnemyNum == standing)
                missed.Add(pixel);
            (still, waited) = (0, 0);
        }
    }

    /// <summary>A shot is left, the character can aim, and no bullet flies.</summary>
    private static bool CanShoot() =>
        Level
            is {
                BulletNum: > 0,
                BulletsInFlight: 0,
                EnemyNum: > 0,
                IsDecided: false,
                player: { canDrag: true, isDie: false },
            };

    /// <summary>Whether a loose item or a falling weight still moves; rag dolls and dropped weapons may.</summary>
    private static bool Moving() =>
        Level!
            .Owner.GetComponentsInChildren<Body2D>()
            .Any(body =>
                body.Owner.Layer == ArcShooterEnter.ItemLayer
                && body.Kind == BodyKind.Dynamic
                && body.Velocity.Length() > 0.05f
            );

    /// <summary>
    /// Presses at the planned pixel and holds; where the screen's line says that the shot first meets another foe or
    /// keg than the plan expects, that pixel counts as missed and the finger moves to the next plan before letting go.
    /// </summary>
    private Vector2 Fire(Func<Vector2> plan)
    {
        var pixel = plan();
        pointer.Down(pixel);
        pointer.Wait(HoldFrames);
        for (int second = 0; second < SecondLooks && Disagrees(pixel); second++)
        {
            missed.Add(pixel);
            pixel = plan();
            pointer.Move(pixel);
            pointer.Wait(HoldFrames);
        }
        pointer.Up(pixel);
        return pixel;
    }

    private static bool Disagrees(Vector2 pixel)
    {
        var hero = Level!.player!;
        if (hero.Meets is not { What: var met } || !(met.Name == Item.KegName || met.GetComponent<Enemy>() is not null))
            return false;
        return new ShotPlanner(hero, hero.gamCamera!, []).FirstStruck(pixel) is var planned
            && planned != met
            && planned?.GetComponentInParent<Enemy>()?.Owner != met;
    }

    private void WaitForTheShot()
    {
        for (int frame = 0; frame < LongestWait && Level is { BulletsInFlight: > 0 }; frame++)
            pointer.Wait(1);
        pointer.Wait(SettleFrames);
    }
}
