using ArcShooter;
using Krin.Engine.Physics;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The verdict of a try: one a try, given only once the last shot has ended, and never a loss after a win.</summary>
public sealed class BazookaJudgingTests : BazookaGameTest
{
    private int FinishCount => Finishes.Count();

    [Fact]
    public void Each_shot_blackens_one_more_icon_from_the_left()
    {
        OpenLevel(1);
        Assert.All(Level.bullets, icon => Assert.NotEqual(Color.Black, icon!.Color));
        for (int shot = 1; shot <= 3; shot++)
        {
            Shoot(Sky);
            Finger.Wait(2);
            Assert.Equal(
                [.. Enumerable.Range(0, 3).Select(i => i < shot)],
                Level.bullets.Select(icon => icon!.Color == Color.Black)
            );
        }
    }

    /// <summary>
    /// Three shots into the sky, one after another: the first two bullets' lifetimes end while the third flies, and
    /// the try is lost only once the third's ends. The presses never move, so the touch surface sees no drag: they
    /// fire and end all the same.
    /// </summary>
    [Fact]
    public void Out_of_shots_is_judged_when_the_last_bullet_ends_not_an_earlier_one()
    {
        OpenLevel(1);
        Shoot(Sky);
        Finger.Wait(30);
        Shoot(Sky);
        Finger.Wait(30);
        Shoot(Sky);
        Assert.Equal(3, Level.BulletsInFlight);

        StepUntil(() => Level.BulletsInFlight == 1, seconds: 6);
        Assert.Null(Verdict);
        StepUntil(() => Verdict is not null, seconds: 6);
        Assert.False(Verdict);
        Assert.Equal(1, FinishCount);
        Assert.Empty(Level.Owner.GetComponentsInChildren<Bullet>());
    }

    [Fact]
    public void The_last_shot_killing_the_last_enemy_wins_after_the_pose_and_no_loss_follows()
    {
        OpenLevel(1);
        Shoot(Sky);
        Shoot(Sky);
        Shoot(Sky);
        Enemies[0].OnDie();
        Assert.True(Hero.ani!.GetBool("PlayerWin"));
        StepSeconds(1.5f);
        Assert.Null(Verdict);
        StepSeconds(8);
        Assert.True(Verdict);
        Assert.Equal(1, FinishCount);
    }

    /// <summary>The character's death loses at once; the late report that follows it is not sent again and again.</summary>
    [Fact]
    public void His_death_loses_the_try_once()
    {
        OpenLevel(1);
        Hero.OnDie();
        Assert.False(Verdict);
        StepSeconds(20);
        Assert.Equal(1, FinishCount);
        Assert.NotNull(Hero.GetComponentInChildren<Ragdoll>());
    }

    /// <summary>A death after the last enemy fell, before the win was reported, ends the try as a loss, once.</summary>
    [Fact]
    public void A_death_during_the_win_pose_loses_once_after_the_pause()
    {
        OpenLevel(1);
        Enemies[0].OnDie();
        Hero.OnDie();
        StepSeconds(4);
        Assert.Null(Verdict);
        StepSeconds(4);
        Assert.False(Verdict);
        StepSeconds(14);
        Assert.Equal(1, FinishCount);
    }

    /// <summary>A knock harder than the figure can take kills it: more than 5 for the character, more than 10 for an enemy.</summary>
    [Theory]
    [InlineData(false, 4.5f, false)]
    [InlineData(false, 6.5f, true)]
    [InlineData(true, 9f, false)]
    [InlineData(true, 12f, true)]
    public void A_hard_knock_kills_a_figure(bool enemy, float speed, bool dies)
    {
        OpenLevel(1);
        Transform figure = enemy ? Enemies[0].Transform : Hero.Transform;
        var stone = new SceneObject("shitou2", Level.ItemRoot);
        stone.Layer = ArcShooterEnter.ItemLayer;
        stone.Transform.Position = figure.Position + new Vector3(0, 1.4f, 0);
        stone.AddComponent(new CircleCollider2D { Radius = 0.2f });
        var body = stone.AddComponent(new Body2D { Mass = 3, GravityScale = 0 });
        body.Velocity = new Vector2(0, -speed);
        StepSeconds(0.6f);
        Assert.Equal(dies, enemy ? Enemies[0].isDie : Hero.isDie);
    }

    /// <summary>
    /// A foe's dropped knife falls over and lies where it lands, flat on the ledge or the ground: standing on its hilt
    /// it was a thin grey stroke in the way of the next shot, hard to see and taken for nothing.
    /// </summary>
    [Theory]
    [InlineData(37, 12, 6)]
    [InlineData(48, 0, 0)]
    [InlineData(48, 12, 6)]
    [InlineData(1, -3, 2)]
    public void A_dropped_knife_falls_over_and_lies_where_it_lands(int level, float knockX, float knockY)
    {
        OpenLevel(level);
        foreach (var foe in Enemies)
        {
            foe.knock = new Vector2(knockX, knockY);
            foe.OnDie();
        }
        StepSeconds(3);
        foreach (var foe in Enemies)
        {
            var drawn = foe.weapon!.GetComponent<MeshRenderer>()!.Bounds;
            float tall = drawn.Max.Y - drawn.Min.Y;
            Assert.True(tall < 0.2f, $"a knife stands {tall} tall at {foe.weapon.Transform.Position}");
        }
    }

    /// <summary>A dropped knife is solid where it is drawn, not beyond: a rocket that skims its tip flies on, and one that meets the blade bursts.</summary>
    [Theory]
    [InlineData(0.15f, false)]
    [InlineData(-0.1f, true)]
    public void A_rocket_bursts_on_a_dropped_knife_only_where_the_blade_is_drawn(float overTip, bool bursts)
    {
        OpenLevel(37);
        var foe = Enemies.MaxBy(enemy => enemy.Transform.Position.Y)!;
        foe.knock = new Vector2(12, 6);
        foe.OnDie();
        // Held upright in mid-air, so that the rocket meets the knife alone.
        var knife = foe.weapon!.Transform;
        var held = knife.Owner.GetComponent<Body2D>()!;
        held.Kind = BodyKind.Kinematic;
        held.Velocity = Vector2.Zero;
        held.AngularVelocity = 0;
        held.Angle = 0;
        knife.Position += new Vector3(0, 2, 0);
        StepSeconds(0.2f);
        var tip = knife.TransformPoint(new Vector3(0, knife.Owner.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Max.Y, 0));
        var bullet = Hero.bulletPrefab!.Instantiate(
            new Vector3(tip.X - 1, tip.Y + overTip, tip.Z),
            Quaternion.Identity,
            Hero.bulletRoot
        );
        var body = bullet.GetComponent<Body2D>()!;
        body.Velocity = new Vector2(8, 0);
        body.Angle = Bullet.AngleFromUp(body.Velocity);
        StepSeconds(0.3f);
        Assert.Equal(bursts, !bullet.IsAlive);
    }

    /// <summary>
    /// A keg is drawn where it is solid, so a rocket that meets the drawn keg sets it off and one that passes over it
    /// flies on: its look's box and its collider's box agree, top and bottom.
    /// </summary>
    [Fact]
    public void A_keg_is_drawn_over_its_collider()
    {
        OpenLevel(4);
        var keg = Level.ItemRoot!.Children.First(item => item.Owner.Name == Item.KegName).Owner;
        var solid = keg.GetComponent<BoxCollider2D>()!.Bounds;
        var drawn = keg.GetComponentInChildren<MeshRenderer>()!.Bounds;
        Assert.InRange(drawn.Max.Y - solid.Max.Y, -0.05f, 0.05f);
        Assert.InRange(drawn.Min.Y - solid.Min.Y, -0.05f, 0.05f);
        Assert.InRange(drawn.Center.X - solid.Center.X, -0.05f, 0.05f);
    }

    /// <summary>A bullet sets a keg off even when it only nudges it, and the blast kills the enemies beside it.</summary>
    [Fact]
    public void A_bullet_sets_a_keg_off_at_any_speed_and_the_enemies_beside_it_die()
    {
        OpenLevel(4);
        var keg = Level.ItemRoot!.Children.Single(item => item.Owner.Name == Item.KegName).Owner.GetComponent<Item>()!;
        var bullet = Hero.bulletPrefab!.Instantiate(
            keg.Transform.Position + new Vector3(0, 0.7f, 0),
            Quaternion.Identity,
            Hero.bulletRoot
        );
        bullet.GetComponent<Body2D>()!.Velocity = new Vector2(0, -1);
        StepSeconds(0.5f);
        Assert.True(keg.isExploded);
        Assert.Equal(
            2,
            Enemies.Count(enemy => enemy.isDie && MathF.Abs(enemy.Transform.Position.X - keg.Transform.Position.X) < 1)
        );
    }
}
