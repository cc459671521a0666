/*
 * Checks a turret's firing, aiming and pitch limits by stepping simulated time. The firing and
 * aiming tests build a small level through one helper, which returns the turret and its gunner,
 * then step the clock and read the turret's state. The pitch test needs no level and calls the
 * limiter on a bare pivot.
 */
using DeduzoviRodudi;
using Krin.Content.ThrowAndTeleport;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>A turret fires while its gunner lives, aims only a bomb, and greys once the gunner is dead.</summary>
public sealed class TurretTests : EngineTest
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case, each row of a theory
    /// included, opens the arena first.
    /// </summary>
    public TurretTests() => Arena.Open();

    private static Paotai Turret(ShotKind shot, out EnemyBase gunner)
    {
        var gunnerTemplate = EnemyPieces.Enemy(new FoeEntry("Gunner", FoeKind.Unarmed, FoeWeapon.Unarmed, 0, 1, 20));
        var turret = EnemyPieces.Turret(new TurretEntry("Turret", 0, 20, "Gunner", shot), gunnerTemplate);
        // The template that the turret was built with is also placed in the level, so the gunner
        // found below comes from it.
        var level = Arena.Make(new Template("Level").WithChildren(gunnerTemplate, turret));
        gunner = level.GetComponentInChildren<EnemyBase>()!;
        var paotai = level.GetComponentInChildren<Paotai>()!;
        paotai.playerController = Arena.Player(-6, 21);
        return paotai;
    }

    [Fact]
    public void The_first_shot_comes_two_seconds_in_and_the_gunner_s_death_stops_the_turret_and_greys_it_once()
    {
        var turret = Turret(ShotKind.Missile, out var gunner);
        StepSeconds(Paotai.ShotSeconds - 0.1f);
        Assert.Equal(0, turret.Shots);
        StepSeconds(0.2f);
        Assert.Equal(1, turret.Shots);

        gunner.EnemyDead(Vector3.Zero, Vector3.Zero, 0);
        // The turret is read only after a step has run since the death.
        Step();
        Assert.True(turret.turnGray);
        Assert.All(
            turret.Owner.GetComponentsInChildren<Renderer>(),
            renderer => Assert.Same(turret.grayMat, renderer.SharedMaterial)
        );
        StepSeconds(Paotai.ShotSeconds * 2);
        Assert.Equal(1, turret.Shots);
    }

    [Fact]
    public void Slow_motion_stretches_the_interval()
    {
        var turret = Turret(ShotKind.Missile, out _);
        Time.Scale = 0.5f;
        // At half speed, with a two-second interval, 3.8 s count as 1.9 and fire nothing; 0.3 s
        // more make 2.05.
        StepSeconds(Paotai.ShotSeconds * 1.9f);
        Assert.Equal(0, turret.Shots);
        StepSeconds(0.3f);
        Assert.Equal(1, turret.Shots);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_barrel_follows_the_player_only_when_it_fires_bombs(bool aims)
    {
        var turret = Turret(aims ? ShotKind.Bomb : ShotKind.Missile, out _);
        var before = turret.center!.Rotation;
        StepSeconds(1);
        Assert.Equal(aims, turret.isToLeft);
        // The dot product is the cosine of half the angle between the rotations: below 0.999 means
        // a turn of over about 5 degrees.
        Assert.Equal(aims, Quaternion.Dot(before, turret.center.Rotation) < 0.999f);
    }

    /// <summary>
    /// 300 degrees is the same pitch as -60, so it must stop at -45, not at 30.
    /// </summary>
    [Theory]
    [InlineData(-60, -45)]
    [InlineData(20, 20)]
    [InlineData(50, 30)]
    [InlineData(300, -45)]
    public void The_barrel_s_pitch_stays_within_its_limits(float pitch, float kept)
    {
        var pivot = new SceneObject("Pivot").Transform;
        pivot.LocalEulerAngles = new Vector3(pitch, 10, 0);
        Paotai.LimitPitch(pivot);
        Assert.Equal(kept, Paotai.WrapDegrees(pivot.LocalEulerAngles.X), 0.01f);
        Assert.Equal(10, pivot.LocalEulerAngles.Y, 0.01f);
    }
}
