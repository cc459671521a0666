using DeduzoviRodudi;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>
/// Throws at the nearest living enemy, aimed a little high for the fall, and teleports to the weapon for the next
/// throw; or comes close to an armed enemy, which kills him, and loses.
/// </summary>
public sealed class ThrowAndTeleportPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const float Gravity = 2;
    private const float Speed = 13;
    private const int DragFrames = 10;
    private const int SettleFrames = 150;
    private const int Throws = 30;
    private const int StopAnswerFrames = 20;
    private const int TeleportFrames = 3;
    private const float CurveStep = 0.05f;
    private const int LoseThrows = 60;
    private const float NearFoe = 1.5f;
    private const float ClearOfFoe = 0.5f;
    private const float LedgeSlack = 0.5f;
    private const float ClimbAbove = 2;
    private const float WeakThrow = 2;
    private const float SlowestThrow = 3;
    private const float SteepestLob = 80;
    private const float FlattestLob = 35;
    private const float LobStep = 5;
    private const int FramesASecond = 60;

    private const float LongestLob = 4;
    private static readonly Vector2 DragFrom = new(360, 900);

    private static GameManager? Manager => GameManager.Instance;

    /// <summary>How long the player waits after a throw for the weapon to land; a lob is longer in the air.</summary>
    private int settleFrames = SettleFrames;

    private static EnemyBase[] Enemies => Manager?.Level?.GetComponentsInChildren<EnemyBase>() ?? [];

    public void Win()
    {
        WaitForInput();
        for (int thrown = 0; thrown < Throws && !isDecided(); thrown++)
        {
            if (Manager?.weaponCtrl is not { } weapon || Manager.playerController is not { } player)
                break;
            if (GuideArrow() is { } guided)
                Throw(guided);
            else if (NextTarget(weapon.Transform.Position.XY) is not { } target)
                pointer.Wait(10);
            else
                TeleportAndThrowAt(target, !player.isHoldWeapon);
            Settle();
        }
        pointer.Wait(240);
    }

    /// <summary>
    /// A press (which brings the player to the weapon unless he holds it), then, from where the weapon is now, a drag
    /// that throws it at the target and the release.
    /// </summary>
    private void TeleportAndThrowAt(Func<Vector2> target, bool teleports)
    {
        pointer.Down(DragFrom);
        pointer.Wait(teleports ? TeleportFrames : 1);
        if (isDecided() || Manager?.weaponCtrl is not { } weapon)
        {
            pointer.Up(DragFrom);
            return;
        }
        var (throwing, seconds) = ThrowAt(weapon.Transform.Position.XY, target());
        settleFrames = Math.Max(SettleFrames, (int)(seconds * FramesASecond) + SettleFrames / 2);
        var to = DragFrom + ScreenWay(throwing);
        for (int frame = 1; frame <= DragFrames; frame++)
        {
            pointer.Move(Vector2.Lerp(DragFrom, to, frame / (float)DragFrames));
            pointer.Wait(1);
        }
        pointer.Up(to);
        pointer.Wait(1);
    }

    /// <summary>
    /// The nearest foe that a throw reaches without a ledge or prop in the way, else the nearest; on a boss level the
    /// boss once the others are down or out of reach, and only while a hit counts.
    /// </summary>
    private static Func<Vector2>? NextTarget(Vector2 from)
    {
        var living = Enemies.Where(enemy => !enemy.isDead).Select(enemy => enemy.Transform).ToList();
        if (Manager?.Level?.GetComponentInChildren<EnemyBossStateMachine>() is { isDead: false } boss)
        {
            if (!boss.canHurt || boss.GetComponent<EnemyBossBase>() is { IsShielded: true })
                return living.Count > 0 ? Centre(Nearest(from, living)) : null;
            living.Insert(0, boss.Transform);
        }
        if (living.Count == 0)
            return null;
        var open = living.Where(foe => IsOpen(from, foe.Position.XY)).ToList();
        return Centre(Nearest(from, open.Count > 0 ? open : living));
    }

    private static Transform Nearest(Vector2 from, List<Transform> foes) =>
        foes.MinBy(foe => Vector2.Distance(foe.Position.XY, from))!;

    private static Func<Vector2> Centre(Transform foe) => () => foe.Position.XY;

    /// <summary>Whether the straight throw's curve meets no ground, wall or prop before the target.</summary>
    private static bool IsOpen(Vector2 from, Vector2 to) =>
        IsClear(from, AimAt(from, to), Vector2.Distance(from, to) / Speed);

    /// <summary>
    /// Straight at a point in the open; past a ledge in the way, over it in the flattest lob that clears it; with
    /// how long it flies.
    /// </summary>
    private static (Vector2 Velocity, float Seconds) ThrowAt(Vector2 from, Vector2 to) =>
        IsOpen(from, to) ? (AimAt(from, to), Vector2.Distance(from, to) / Speed)
        : LobAt(from, to) is { } lob ? lob
        : (AimAt(from, to), Vector2.Distance(from, to) / Speed);

    /// <summary>The flattest lob, short enough in the air, whose curve comes down on the point clear of the level.</summary>
    private static (Vector2 Velocity, float Seconds)? LobAt(Vector2 from, Vector2 to)
    {
        float across = MathF.Abs(to.X - from.X),
            up = to.Y - from.Y;
        for (float degrees = FlattestLob; degrees <= SteepestLob; degrees += LobStep)
        {
            float angle = float.DegreesToRadians(degrees),
                cos = MathF.Cos(angle);
            float rise = across * MathF.Tan(angle) - up;
            if (rise <= 0)
                continue;
            float speed = MathF.Sqrt(Gravity * across * across / (2 * cos * cos * rise));
            float seconds = across / (speed * cos);
            if (speed is < SlowestThrow or > Speed || seconds > LongestLob)
                continue;
            var velocity = new Vector2(MathF.Sign(to.X - from.X) * cos, MathF.Sin(angle)) * speed;
            if (IsClear(from, velocity, seconds))
                return (velocity, seconds);
        }
        return null;
    }

    /// <summary>Whether a throw's curve meets no ground, wall or prop in its first seconds, short of the end.</summary>
    private static bool IsClear(Vector2 from, Vector2 velocity, float seconds)
    {
        var at = from;
        for (float time = CurveStep; time < seconds - CurveStep; time += CurveStep)
        {
            var next = from + velocity * time + new Vector2(0, -Gravity * time * time / 2);
            var way = next - at;
            if (World2D.Raycast(at, Vector2.Normalize(way), out _, way.Length(), 1 << GameLayers.Ground))
                return false;
            at = next;
        }
        return true;
    }

    public void Lose()
    {
        WaitForInput();
        // An unarmed enemy only stands: the player goes to one that can strike or throw.
        var foe = Enemies.FirstOrDefault(enemy => enemy.enemyType != EnemyType.unarmed) ?? Enemies.First();
        // Weak throws, which never kill: up above the enemy's feet, across to it, and down beside it, where the
        // player comes to the weapon and the enemy kills him.
        for (int thrown = 0; thrown < LoseThrows && !isDecided(); thrown++)
        {
            if (Manager?.weaponCtrl is not { } weapon)
                break;
            var (at, feet) = (weapon.Transform.Position.XY, FeetOf(foe));
            float across = foe.Transform.Position.X - at.X;
            if (Math.Abs(across) is > ClearOfFoe and < NearFoe && at.Y > feet - LedgeSlack)
            {
                // Straight up, so that it comes down on the ledge beside the enemy.
                if (!weapon.isGround)
                    pointer.Tap(DragFrom);
                for (int frame = 0; frame < SettleFrames && !weapon.isGround; frame++)
                    pointer.Wait(1);
                pointer.Tap(DragFrom);
                pointer.Wait(240);
                continue;
            }
            if (at.Y < feet + ClimbAbove)
                pointer.Tap(DragFrom);
            else
                Throw(new Vector2(MathF.Sign(across) * WeakThrow, 1));
            pointer.Wait(20);
        }
        pointer.Wait(240);
    }

    private static float FeetOf(EnemyBase foe) =>
        foe.Transform.Position.Y - foe.GetComponent<BoxCollider2D>()!.Size.Y / 2;

    private void WaitForInput()
    {
        for (int frame = 0; frame < 120 && Manager is null or { playerController: null }; frame++)
            pointer.Wait(1);
        pointer.Wait(30);
    }

    /// <summary>The throw that reaches a point on a straight line lifted by the fall on the way.</summary>
    private static Vector2 AimAt(Vector2 from, Vector2 to)
    {
        var aim = to - from;
        for (int round = 0; round < 4; round++)
        {
            float seconds = aim.Length() / Speed;
            aim = to - from + new Vector2(0, Gravity * seconds * seconds / 2);
        }
        return Vector2.Normalize(aim) * Speed;
    }

    /// <summary>A drag as long as the throw is strong, in its direction.</summary>
    private void Throw(Vector2 velocity) => pointer.Drag(DragFrom, DragFrom + ScreenWay(velocity), DragFrames);

    /// <summary>The drag on the screen, whose pixels count down, that gives a throw.</summary>
    private static Vector2 ScreenWay(Vector2 velocity)
    {
        var way = Vector2.Normalize(velocity) * velocity.Length() / TouchRotateUI.ThrowShare;
        return new Vector2(way.X, -way.Y);
    }

    /// <summary>The way that the first level's guide arrow points, while it asks for a throw.</summary>
    private static Vector2? GuideArrow()
    {
        if (Manager is not { levelNum: 1 } manager || manager.gamePanel?.qzArrow is not { } arrow)
            return null;
        if (!manager.QZGuid && !(manager.QZTimePuase && Time.Scale == 0))
            return null;
        float turn = float.DegreesToRadians(arrow.LocalEulerAngles.Z);
        return new Vector2(-MathF.Sin(turn), MathF.Cos(turn)) * Speed;
    }

    private void Settle()
    {
        for (int frame = 0; frame < settleFrames && !isDecided(); frame++)
        {
            pointer.Wait(1);
            // A person answers the guide's stop a moment after it comes, not in the frame that it comes in.
            if (Manager is { levelNum: 1, QZTimePuase: true } && Time.Scale == 0)
            {
                pointer.Wait(StopAnswerFrames);
                return;
            }
            if (Manager?.weaponCtrl?.rig is { } rig && frame > 20 && rig.Velocity.Length() < 0.05f)
                return;
        }
    }
}
