using DeduzoviRodudi;
using Krin.Content.ThrowAndTeleport;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>On every boss level the weapon that strikes the boss falls where the player sees it land and can go on.</summary>
public sealed class BossLevelTests : PlayTest
{
    private const float FullThrow = TouchRotateUI.maxDis * TouchRotateUI.ThrowShare;

    /// <summary>How far above the point where it struck a weapon may still bob as it settles.</summary>
    private const float Bob = 0.3f;

    private const float Resting = 0.2f;
    private const int StillFrames = 30;

    /// <summary>Where on the boss a person aims: its chest, above the middle.</summary>
    private const float Chest = 0.5f;

    public static TheoryData<int, float> Throws() => OnBossLevels(-1.2f, 0, 1.2f);

    public static TheoryData<int, float> ShieldThrows() => OnBossLevels(-0.5f, 0.5f, 1.5f);

    private static TheoryData<int, float> OnBossLevels(params float[] values)
    {
        var cases = new TheoryData<int, float>();
        foreach (int number in Enumerable.Range(1, Levels.Count).Where(each => Levels.Plan(each).Boss is not null))
        foreach (float value in values)
            cases.Add(number, value);
        return cases;
    }

    /// <summary>Opens a boss level and gives its manager, boss, boss's machine and weapon, the weapon on the start.</summary>
    private (GameManager, EnemyBossBase, EnemyBossStateMachine, WeaponCtrl) OpenBossLevel(int level, float startX)
    {
        StartPlaying("throw-and-teleport", level);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        StepSeconds(0.5f);
        var manager = GameManager.Instance!;
        var boss = manager.Owner.GetComponentInChildren<EnemyBossBase>()!;
        var weapon = manager.weaponCtrl!;
        Place(weapon, new Vector2(startX, LevelPlanner.Start.Top + 1.2f));
        return (manager, boss, boss.Owner.GetComponent<EnemyBossStateMachine>()!, weapon);
    }

    /// <summary>
    /// Thrown at the boss from anywhere on the start's ledge, and then from wherever it came to rest, the weapon takes
    /// every point of the boss's health. After each hit it drops from where it struck instead of soaring away, comes to
    /// rest on a ledge above the floor within the view, and the player hanging under it there is out of the boss's
    /// sight at its next place. On the last level, which has no perches, it comes to rest on the floor, and the next
    /// throw is from the start's ledge, where the player climbs back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Throws))]
    public void After_each_hit_the_weapon_drops_where_the_player_can_reach_it_and_throw_at_the_boss_s_next_place(
        int level,
        float startX
    )
    {
        var (manager, boss, machine, weapon) = OpenBossLevel(level, startX);
        var plan = Levels.Plan(level);
        float floor = plan.Ledges.Min(ledge => ledge.Top);

        for (int hit = 1; !machine.isDead; hit++)
        {
            int health = machine.healtlh;
            Shoot(weapon, boss.Transform.Position.XY + new Vector2(0, Chest));
            var from = weapon.Transform.Position.XY;
            var target = boss.Transform.Position.XY;
            StepUntil(
                () => machine.healtlh < health,
                3,
                $"level {level} from {startX}: hit {hit} from {from} at {target}"
            );
            var struck = weapon.Transform.Position.XY;
            if (machine.isDead)
                break;
            Assert.False(manager.playerController!.playerDie, $"level {level} from {startX}: the player killed");

            float highest = struck.Y;
            int still = 0;
            StepUntil(
                () =>
                {
                    highest = Math.Max(highest, weapon.Transform.Position.Y);
                    bool stops = weapon.rig.Velocity.Length() < Resting && Math.Abs(weapon.rig.AngularVelocity) < 20;
                    still = stops ? still + 1 : 0;
                    return still > StillFrames;
                },
                8,
                $"level {level} from {startX}: the weapon at rest after hit {hit}"
            );
            var rest = weapon.Transform.Position.XY;
            string where = $"level {level} from {startX}, hit {hit}: struck at {struck}, rests at {rest}";
            Assert.True(highest - struck.Y < Bob, $"{where}, rose to {highest}");
            // A boss level is as narrow as the camera's margins, so the view reaches a little past its sides.
            Assert.InRange(rest.X, plan.Left - CamFollow.SideMargin, plan.Right + CamFollow.SideMargin);
            if (LevelPlanner.HasPerches(level))
                Assert.True(rest.Y > floor + 0.5f, $"{where}, on the floor");
            else
            {
                Assert.True(rest.Y > floor, $"{where}, under the floor");
                Place(weapon, new Vector2(startX, LevelPlanner.Start.Top + 1.2f));
            }

            StepUntil(() => machine.canHurt && !boss.IsShielded, 8, $"{where}: the boss open again");
            var next = boss.Transform.Position.XY;
            // The camera has come to the weapon where it lies: the boss's new place is on the screen, not behind an arrow.
            var reach = new Vector2(BossHalfWidth, BossHalfHeight);
            foreach (var corner in (Vector2[])[next - reach, next + reach])
                Assert.True(manager.IsInView(corner.WithZ(0)), $"{where}: the boss at {next} is off the screen");
            if (weapon.isGround)
                weapon.Lift(1);
            var hanging = weapon.Transform.Position.XY + new Vector2(0, manager.playerController.offSetY);
            var eyes = next + new Vector2(0, EnemyBossBase.DetectUp - BossHalfHeight);
            Assert.True(
                Vector2.Distance(hanging, eyes) > EnemyBossBase.DetectRange,
                $"{where}: the boss at {next} sees the player at {hanging}"
            );
        }
    }

    /// <summary>
    /// A full throw at the shielded boss, low on the shield, in the middle or over its top corner, is stopped by the
    /// shield and falls before it, inside the level, instead of glancing off and flying out of reach.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShieldThrows))]
    public void A_weapon_that_strikes_the_shield_falls_inside_the_level(int level, float aim)
    {
        var (manager, boss, machine, weapon) = OpenBossLevel(level, 0);
        var plan = Levels.Plan(level);
        int health = machine.healtlh;
        Shoot(weapon, boss.Transform.Position.XY + new Vector2(0, Chest));
        StepUntil(() => machine.healtlh < health, 3, $"level {level}: the first hit");
        StepUntil(() => boss.IsShielded, 3, $"level {level}: the shield up");

        Place(weapon, new Vector2(0, LevelPlanner.Start.Top + 1.2f));
        var from = weapon.Transform.Position.XY;
        Shoot(weapon, boss.Transform.Position.XY + new Vector2(0, aim));
        int still = 0;
        var farthest = from;
        StepUntil(
            () =>
            {
                var at = weapon.Transform.Position.XY;
                if (Math.Abs(at.X) > Math.Abs(farthest.X))
                    farthest = at;
                still = weapon.rig.Velocity.Length() < Resting ? still + 1 : 0;
                return manager.IsWeaponLeaving || still > StillFrames;
            },
            8,
            $"level {level}, aim {aim}: the weapon at rest"
        );
        Assert.False(manager.IsWeaponLeaving, $"level {level}, aim {aim}: the weapon flew out past {farthest}");
        Assert.InRange(weapon.Transform.Position.X, plan.Left, plan.Right);
        Assert.Equal(health - 1, machine.healtlh);
    }

    public static TheoryData<int, float> Misses() => OnBossLevels(2.5f, 5);

    /// <summary>
    /// A full throw over the boss's head at the side of the view strikes the level's wall and falls back in, where the
    /// camera shows it, instead of flying out past the side, from where a swipe would bring the player back beside him.
    /// </summary>
    [Theory]
    [MemberData(nameof(Misses))]
    public void A_throw_that_misses_the_boss_falls_back_into_the_view(int level, float over)
    {
        var (manager, boss, _, weapon) = OpenBossLevel(level, 0);
        Shoot(weapon, boss.Transform.Position.XY + new Vector2(0, over));
        int still = 0;
        StepUntil(
            () =>
            {
                still = weapon.rig.Velocity.Length() < Resting ? still + 1 : 0;
                return manager.IsWeaponLeaving || still > StillFrames;
            },
            12,
            $"level {level}, {over} over the boss: the weapon at rest"
        );
        Assert.False(manager.IsWeaponLeaving, $"level {level}, {over} over the boss: the weapon flew out");
        var rest = weapon.Transform.Position;
        Assert.True(manager.IsInView(rest), $"level {level}, {over} over the boss: the weapon rests at {rest}");
    }

    private static float BossHalfHeight => Pieces.FigureHeight * EnemyPieces.BossScale / 2;

    private static float BossHalfWidth => Pieces.FigureWidth * EnemyPieces.BossScale / 2;

    private static void Place(WeaponCtrl weapon, Vector2 at)
    {
        weapon.Transform.Position = at.WithZ(weapon.Transform.Position.Z);
        weapon.rig.Position = at;
    }

    /// <summary>A full throw that reaches a point under the game's gravity, as a person aims a little above it.</summary>
    private static void Shoot(WeaponCtrl weapon, Vector2 at)
    {
        var from = weapon.Transform.Position.XY;
        float flight = Vector2.Distance(at, from) / FullThrow;
        var above = at - DeduzoviRodudiEnter.GameGravity * flight * flight / 2;
        weapon.Shoot(Vector2.Normalize(above - from) * FullThrow);
    }
}
