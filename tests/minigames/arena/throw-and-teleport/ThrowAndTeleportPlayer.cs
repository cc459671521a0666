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
    private static readonly Vector2 DragFrom = new(360, 900);

    private static GameManager? Manager => GameManager.Instance;

    private static EnemyBase[] Enemies => Manager?.Level?.GetComponentsInChildren<EnemyBase>() ?? [];

    public void Win()
    {
        WaitForInput();
        for (int thrown = 0; thrown < Throws && !isDecided(); thrown++)
        {
            if (Target() is not { } target || Manager?.weaponCtrl is not { } weapon)
                break;
            // The first level's guide asks for each throw along its arrow.
            Throw(GuideArrow() ?? AimAt(weapon.Transform.Position.XY, target));
            Settle();
        }
        pointer.Wait(240);
    }

    public void Lose()
    {
        WaitForInput();
        // An unarmed enemy only stands: the player goes to one that can strike or throw.
        var foe = Enemies.FirstOrDefault(enemy => enemy.enemyType != EnemyType.unarmed) ?? Enemies.First();
        // Throw at a point just above the enemy and come to the weapon: the enemy sees the player and kills him.
        for (int thrown = 0; thrown < Throws && !isDecided(); thrown++)
        {
            var weapon = Manager!.weaponCtrl!;
            var above = foe.Transform.Position.XY + new Vector2(0, 1.6f);
            if (Vector2.Distance(weapon.Transform.Position.XY, above) < 0.8f)
            {
                pointer.Tap(DragFrom);
                pointer.Wait(240);
                continue;
            }
            Throw(Vector2.Normalize(above - weapon.Transform.Position.XY) * 3);
            pointer.Wait(20);
        }
        pointer.Wait(240);
    }

    private void WaitForInput()
    {
        for (int frame = 0; frame < 120 && Manager is null or { playerController: null }; frame++)
            pointer.Wait(1);
        pointer.Wait(30);
    }

    private static Vector2? Target()
    {
        var weapon = Manager?.weaponCtrl?.Transform.Position.XY ?? Vector2.Zero;
        var living = Enemies.Where(enemy => !enemy.isDead).ToList();
        return living.Count == 0
            ? null
            : living.MinBy(enemy => Vector2.Distance(enemy.Transform.Position.XY, weapon))!.Transform.Position.XY;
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

    /// <summary>A drag as long as the throw is strong, in its direction; the recording's pixels count down the screen.</summary>
    private void Throw(Vector2 velocity)
    {
        float length = velocity.Length() / TouchRotateUI.ThrowShare;
        var way = Vector2.Normalize(velocity) * length;
        pointer.Drag(DragFrom, DragFrom + new Vector2(way.X, -way.Y), DragFrames);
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
        for (int frame = 0; frame < SettleFrames && !isDecided(); frame++)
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
