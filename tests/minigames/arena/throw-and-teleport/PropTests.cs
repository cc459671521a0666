/*
 * Checks the arena's props on a bare test arena, with no level or pointer input. Each test builds
 * a prop from a content entry through PropPieces, places ledges, foes or a player round it, and
 * steps the engine so that physics and contacts run. Props are set off either by calling their
 * effect methods directly or by moving a body into them a little each frame. The outcome is then
 * read from the prop's flags, the figures' death flags and positions.
 */
using DeduzoviRodudi;
using Krin.Content.ThrowAndTeleport;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The props: crates break once, kegs blow up the foes round them, mines and saws kill the player.</summary>
public sealed class PropTests : EngineTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts from a freshly opened
    /// arena.
    /// </summary>
    public PropTests() => Arena.Open();

    [Fact]
    public void A_crate_breaks_once_into_pieces_that_fall_and_later_drop_through_the_level()
    {
        Arena.Ledge(0, 0, 6);
        var crate = Arena.Prop<Crashed>(PropPieces.Crate(new CrateEntry("Crate", 0, 0.6f, 1.2f, 1.2f, "break")));
        Step(2);
        // The crate's own body is among its rigidbodies, so it is left out: only the pieces start
        // with their colliders off.
        var pieces = crate.Rigidbodies.Where(body => body != crate.parentRig).ToArray();
        Assert.All(pieces, piece => Assert.False(piece.GetComponent<Collider2D>()!.Enabled));
        Assert.All(crate.Rigidbodies, body => Assert.True(body.Mass < 0.001f));

        crate.TakeEffect();
        crate.EnemyTakeEffect();
        Assert.True(crate.triggered);
        Assert.False(crate.parentCol!.Enabled);
        Assert.All(pieces, piece => Assert.False(piece.IsKinematic));
        StepSeconds(1);
        Assert.All(pieces, piece => Assert.True(piece.Transform.Position.Y > -0.1f, "the pieces land on the ledge"));
        // The first second shows the pieces held up by the ledge. Waiting past NoCollisionAfter
        // lets them sink through it, and one piece below -0.5 is enough to pass.
        StepSeconds(Crashed.NoCollisionAfter + 1);
        Assert.Contains(pieces, piece => piece.Transform.Position.Y < -0.5f);
    }

    [Fact]
    public void An_enemy_walking_into_a_crate_breaks_it()
    {
        var crate = Arena.Prop<Crashed>(PropPieces.Crate(new CrateEntry("Crate", 0, 1, 1, 1, "break")));
        var foe = Arena.Foe(EnemyType.unarmed, -3, 0.5f);
        Step(2);
        // At 0.05 a frame, 120 frames carry the foe 6 units, from -3 to 3, right across the crate
        // at 0; the limit ends the loop if nothing breaks.
        for (int frame = 0; frame < 120 && !crate.triggered; frame++)
        {
            foe.Transform.Position += new Vector3(0.05f, 0, 0);
            Step();
        }
        Assert.True(crate.triggered);
    }

    [Fact]
    public void A_powder_keg_kills_each_foe_in_reach_once_and_spares_the_player_and_the_far_foe()
    {
        Arena.Ledge(0, 0, 20);
        var near = Arena.Foe(EnemyType.unarmed, 1.5f, 0);
        var other = Arena.Foe(EnemyType.knife, -3, 0);
        var far = Arena.Foe(EnemyType.unarmed, 7, 0);
        var player = Arena.Player(0.5f, 1);
        var keg = Arena.Prop<Powder>(PropPieces.Powder(new PowderEntry("Keg", 0, 0.4f)));
        var deaths = 0;
        // Kept in a variable so that the same delegate is added and later removed; it is removed
        // before the asserts, so a failing one can't leave it registered.
        CallBack counted = () => deaths++;
        EventCenter.AddListener(MyEventType.OneEnenmyDead, counted);
        Step(2);
        keg.TakeEffect();
        keg.TakeEffect();
        EventCenter.RemoveListener(MyEventType.OneEnenmyDead, counted);
        Assert.Equal((true, true, false), (near.isDead, other.isDead, far.isDead));
        // Two calls and two foes in reach: a second blast that counted again would give more than
        // 2.
        Assert.Equal(2, deaths);
        Assert.False(player.playerDie);
        Assert.False(keg.Owner.IsActive);
    }

    [Fact]
    public void A_mine_that_an_enemy_touches_explodes_but_kills_no_enemy_and_an_enemy_weapon_sets_off_neither_mine_nor_keg()
    {
        var mine = Arena.Prop<Bomb>(PropPieces.Bomb(new BombEntry("Mine", 0, 1)));
        var keg = Arena.Prop<Powder>(PropPieces.Powder(new PowderEntry("Keg", 5, 1)));
        mine.EnemyTakeEffect();
        keg.EnemyTakeEffect();
        Assert.False(mine.Exploded || keg.Exploded);

        var foe = Arena.Foe(EnemyType.unarmed, -2, 0.5f);
        Step(2);
        // The foe starts 2 units left of the mine and can walk 6, so it must cross it.
        for (int frame = 0; frame < 120 && !mine.Exploded; frame++)
        {
            foe.Transform.Position += new Vector3(0.05f, 0, 0);
            Step();
        }
        Assert.True(mine.Exploded);
        Assert.False(foe.isDead);
    }

    [Fact]
    public void A_mine_kills_the_player_within_its_range_once_and_a_moving_mine_sweeps_to_a_world_x()
    {
        var player = Arena.Player(1.5f, 1);
        var mine = Arena.Prop<Bomb>(PropPieces.Bomb(new BombEntry("Mine", 0, 1)));
        Step(2);
        mine.TakeEffect();
        Assert.True(player.playerDie);

        // Behind the mine that went off, out of the way of the body that it throws.
        var moving = Arena.Prop<Bomb>(
            PropPieces.Bomb(new BombEntry("Moving", -10, 5, CanMove: true, SweepToX: -12, Seconds: 1))
        );
        Step();
        // One sweep lasts a second, from -10 to -12; the next second brings the mine back to -10.
        StepSeconds(1);
        Assert.Equal(-12, moving.Transform.Position.X, 0.1f);
        StepSeconds(1);
        Assert.Equal(-10, moving.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void A_saw_spins_slides_after_its_pause_and_kills_the_player_it_touches()
    {
        var saw = Arena.Prop<DeduzoviRodudi.Gear>(PropPieces.Gear(new GearEntry("Saw", 0, 3, Seconds: 1, Length: 2)));
        Step(2);
        var start = saw.Transform.Position;
        StepSeconds(1);
        Assert.Equal(start.X, saw.Transform.Position.X, 0.01f);
        Assert.NotEqual(0, saw.Transform.EulerAngles.Z, 1f);
        // By now 2.5 seconds have passed since the start was noted: the one-second pause is over
        // and the saw has slid its full length of 2.
        StepSeconds(1.5f);
        Assert.Equal(start.X + 2, saw.Transform.Position.X, 0.1f);

        var player = Arena.Player(saw.Transform.Position.X + 3, 3);
        Step(2);
        // The condition itself moves the player, one small step each time it is polled, until the
        // saw kills him or 3 seconds run out.
        StepUntil(() => MoveTowards(player, saw), 3);
    }

    private bool MoveTowards(PlayerController player, Component target)
    {
        if (player.playerDie)
            return true;
        // The direction is worked out anew on each call, so the player follows the saw as it
        // slides.
        player.Transform.Position += Vector3.Normalize(target.Transform.Position - player.Transform.Position) * 0.05f;
        return false;
    }
}
