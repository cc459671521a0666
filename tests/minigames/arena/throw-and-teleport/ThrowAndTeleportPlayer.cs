using DeduzoviRodudi;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>
/// Throws at the nearest foe in the open, aimed a little high for the fall, and teleports to the weapon for the next
/// throw; keeps away from blades, shields and saws, hits the boss only while a hit counts and from out of its reach
/// where it can, and meanwhile sends the weapon to wait on a ledge; or comes close to an armed enemy, which kills him,
/// and loses.
/// </summary>
/// <param name="beforeMove">Called before each move is chosen, for a test that watches what the player meets.</param>
public sealed class ThrowAndTeleportPlayer(Pointer pointer, Func<bool> isDecided, Action? beforeMove = null)
    : IGamePlayer
{
    private const int DragFrames = 10;
    private const int SettleFrames = 150;
    private const int Moves = 200;
    private const int StopAnswerFrames = 20;
    private const int TeleportFrames = 3;
    private const int LookAgainFrames = 15;

    /// <summary>How long the player waits for danger to leave the weapon before he goes to it all the same.</summary>
    private const int PatienceMoves = 8;
    private const int LoseThrows = 60;
    private const float NearFoe = 1.5f;
    private const float ClearOfFoe = 0.5f;
    private const float LedgeSlack = 0.5f;
    private const float ClimbAbove = 2;
    private const float WeakThrow = 2;
    private const float HereAlready = 1;
    private const int FanDegrees = 15;
    private static readonly Vector2 DragFrom = new(360, 900);

    private static GameManager? Manager => GameManager.Instance;

    private static EnemyBase[] Enemies => Manager?.Level?.GetComponentsInChildren<EnemyBase>() ?? [];

    public void Win()
    {
        WaitForInput();
        int waited = 0;
        for (int move = 0; move < Moves && !isDecided(); move++)
        {
            beforeMove?.Invoke();
            if (isDecided())
                break;
            if (Manager?.weaponCtrl is not { } weapon || Manager.playerController is not { } player)
                break;
            if (GuideArrow() is { } guided)
            {
                Throw(guided);
                Settle();
                continue;
            }
            bool teleports = !player.isHoldWeapon;
            var from = teleports ? ArenaReading.Landing(weapon) : player.Transform.Position.XY;
            var start = weapon.Transform.Position.XY + (teleports && weapon.isGround ? Vector2.UnitY : Vector2.Zero);
            var target = ArenaReading.NextTarget(start);
            bool aimsAtTheBoss =
                target is { } aim && ArenaReading.Boss is { } boss && aim == boss.Transform.Position.XY;
            // While the boss sits out its shield, a weapon at rest where the boss's next place is open waits there;
            // but not for a player who falls past the level's edge, who must come back to it before he is lost.
            if (
                teleports
                && target is null
                && !ArenaReading.IsFallenAway(player)
                && ArenaReading.IsWaitingForTheBoss(weapon)
            )
            {
                pointer.Wait(LookAgainFrames);
                continue;
            }
            if (teleports && !ArenaReading.IsSafe(from, aimsAtTheBoss) && waited++ < PatienceMoves)
            {
                pointer.Wait(LookAgainFrames);
                continue;
            }
            waited = 0;
            // A throw pushes the player back: if it would carry him into a saw, a mine or deeper into the boss's
            // reach, he throws elsewhere.
            Vector2?[] goals = [target, ArenaReading.WaitingPlace(start), ArenaReading.Nearest(start)];
            // A goal where the weapon lies already is none: a full throw there flies far past it. A weapon wedged
            // where it has no other pops up at a tap instead, and comes down where it may.
            var aims = goals.OfType<Vector2>().Where(aim => Vector2.Distance(aim, start) > HereAlready).ToList();
            if (aims.Count == 0 && goals.Any(goal => goal is not null))
            {
                pointer.Tap(DragFrom);
                Settle();
                continue;
            }
            if (aims.Count == 0)
            {
                pointer.Wait(LookAgainFrames);
                continue;
            }
            var goal = aims.FirstOrDefault(
                aim =>
                    !teleports
                    || ArenaReading.IsRecoilSafe(from, ArenaReading.AimAt(start, aim), aim == target && aimsAtTheBoss),
                aims[0]
            );
            TeleportAndThrowAt(goal, aims, teleports, aimsAtTheBoss ? target : null);
            Settle();
        }
        pointer.Wait(240);
    }

    /// <summary>
    /// A press (which brings the player to the weapon unless he holds it), then, from where the weapon is now, a drag
    /// that throws it at the goal and the release.
    /// </summary>
    /// <remarks>
    /// Once there, where the player hangs may differ from where he was expected, so the goal is checked again against
    /// the push back, and another taken if it would carry him into a saw, a mine or deeper into the boss's reach; a
    /// throw at the boss while a hit counts may carry him nearer it.
    /// </remarks>
    private void TeleportAndThrowAt(Vector2 goal, IReadOnlyList<Vector2> others, bool teleports, Vector2? boss)
    {
        pointer.Down(DragFrom);
        pointer.Wait(teleports ? TeleportFrames : 1);
        if (isDecided() || Manager?.weaponCtrl is not { } weapon || Manager.playerController is not { } player)
        {
            pointer.Up(DragFrom);
            return;
        }
        var (from, hanging) = (weapon.Transform.Position.XY, player.Transform.Position.XY);
        var choice = others
            .Prepend(goal)
            .Select(aim => (Way: ArenaReading.AimAt(from, aim), AtTheBoss: aim == boss, Aim: (Vector2?)aim))
            .Concat(Fan().Select(way => (Way: way, AtTheBoss: false, Aim: (Vector2?)null)))
            .FirstOrDefault(
                each => ArenaReading.IsRecoilSafe(hanging, each.Way, each.AtTheBoss),
                (Way: ArenaReading.AimAt(from, goal), AtTheBoss: false, Aim: goal)
            );
        var (throwing, aimedAt) = (choice.Way, choice.Aim);
        var to = DragFrom + ScreenWay(throwing);
        // Each step of the hand takes two frames of 1/60 s, as long in long frames: the weapon flies on meanwhile, so
        // the last step aims again from where the weapon will be when the release throws it.
        float behind = 0;
        for (int frame = 1; frame <= DragFrames; frame++)
        {
            behind += pointer.NextFrameSeconds - 2 * EngineTest.FrameTime;
            bool waits = behind < -EngineTest.FrameTime / 2;
            if (frame == DragFrames && aimedAt is { } again && ReleasePoint(waits ? 3 : 2) is { } released)
                to = DragFrom + ScreenWay(ArenaReading.AimAt(released, again));
            pointer.Move(Vector2.Lerp(DragFrom, to, frame / (float)DragFrames));
            if (waits)
            {
                behind += pointer.NextFrameSeconds;
                pointer.Wait(1);
            }
        }
        pointer.Up(to);
        pointer.Wait(1);
    }

    /// <summary>
    /// Where the weapon will be when the release throws it, so many frames on: it flies on through the frame of the
    /// hand's last move, any wait, and the frame of the release, which reads the pointer after that frame's physics.
    /// </summary>
    private Vector2? ReleasePoint(int frames)
    {
        if (Manager?.weaponCtrl is not { } weapon)
            return null;
        float seconds = frames * pointer.NextFrameSeconds * Time.Scale;
        return weapon.Transform.Position.XY + weapon.rig.Velocity * seconds;
    }

    /// <summary>Throws all round at full strength, for when no goal leaves the push back safe: any that does will do.</summary>
    private static IEnumerable<Vector2> Fan()
    {
        for (int degrees = 0; degrees < 360; degrees += FanDegrees)
        {
            float turn = float.DegreesToRadians(degrees);
            yield return new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * ArenaReading.Speed;
        }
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
        return new Vector2(-MathF.Sin(turn), MathF.Cos(turn)) * ArenaReading.Speed;
    }

    /// <summary>Waits, as long in long frames, until the weapon has come to rest or the guide stops time.</summary>
    private void Settle()
    {
        for (float frame = 0; frame < SettleFrames && !isDecided(); )
        {
            frame += pointer.NextFrameSeconds / EngineTest.FrameTime;
            pointer.Wait(1);
            // A person answers the guide's stop a moment after it comes, not in the frame that it comes in.
            if (Manager is { levelNum: 1, QZTimePuase: true } && Time.Scale == 0)
            {
                pointer.Wait(StopAnswerFrames);
                return;
            }
            if (Manager?.weaponCtrl?.rig is { } rig && frame > 21 && rig.Velocity.Length() < 0.05f)
                return;
        }
    }
}
