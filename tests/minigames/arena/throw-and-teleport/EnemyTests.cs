/*
 * Puts foes through patrol, strike, fall and death on a small stage and checks their state, the
 * player's and the scene's. A test makes its foes through Arena, with a ledge where it wants
 * ground, and steps twice before it reads or disturbs them. Time then moves through Step,
 * StepSeconds and StepUntil, so the waits are picked to fall just short of or just past the
 * duration under test. Where distance matters, the player or the foe is put in place by hand.
 */
using DeduzoviRodudi;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The foes' kinds and machines on a ledge of their own: patrols, strikes, falls and death.</summary>
public sealed class EnemyTests : EngineTest
{
    /// <summary>A blast's push, scaled to the arena's light gravity so that the body stays on its ledge.</summary>
    private const float Push = 2;

    /// <summary>
    /// xUnit makes a new instance of the class for each fact and each row of a theory, so Open runs
    /// again before each of them.
    /// </summary>
    public EnemyTests() => Arena.Open();

    [Fact]
    public void A_shielder_waits_a_second_in_idle_before_it_strikes_and_walks_off_after_two_when_no_one_is_near()
    {
        Arena.Ledge(0, 0, 10);
        var guard = Arena.Foe(EnemyType.shielder, 0, 0, canMove: true);
        Step(2);
        var machine = guard.enemyStateMachine!;
        Assert.Equal(new Vector2(-4.2f, 4.2f), guard.xRange!.Value);
        // 1.9 seconds stays short of the two-second wait, and the 0.3 that follows carries the foe
        // past it, to about 2.2.
        StepSeconds(1.9f);
        Assert.Equal(EnemyState.Idle, machine.currentState);
        StepSeconds(0.3f);
        Assert.Equal(EnemyState.Walk, machine.currentState);
        StepUntil(() => machine.currentState == EnemyState.Idle, 6);
        Assert.Equal(-4.2f, guard.Transform.Position.X, 0.15f);
        // Index 0 led to the left end, where the walk has just stopped; arriving moves it on to 1,
        // the right end.
        Assert.Equal(1, machine.currentIndex);

        // The player comes close at once; the strike still waits for the second in Idle.
        var player = Arena.Player(guard.Transform.Position.X - 1.2f, 1.2f);
        // Reaching the end began a new Idle, so 0.8 seconds lies inside its first second, and the
        // 0.5 allowed next runs to 1.3.
        StepSeconds(0.8f);
        Assert.Equal(EnemyState.Idle, machine.currentState);
        StepUntil(() => machine.currentState == EnemyState.Attack, 0.5f);
        StepUntil(() => player.playerDie, 2);
    }

    [Fact]
    public void A_patrol_interrupted_by_an_attack_heads_the_other_way_next_time()
    {
        Arena.Ledge(0, 0, 10);
        var guard = Arena.Foe(EnemyType.shielder, 0, 0, canMove: true);
        Step(2);
        var machine = guard.enemyStateMachine!;
        StepUntil(() => machine.currentState == EnemyState.Walk, 3);
        Assert.Equal(0, machine.currentIndex);
        var player = Arena.Player(guard.Transform.Position.X - 1.5f, 1.2f);
        player.isEnd();
        StepUntil(() => machine.currentState == EnemyState.Attack, 1);
        // The guard has barely left x = 0 and not reached its left end, so it is the attack that
        // moved the index from 0 to 1 and turned the direction to the right.
        Assert.Equal(1, machine.currentIndex);
        Assert.Equal(Vector3.UnitX, machine.CheckDir());
    }

    [Fact]
    public void A_shielder_told_to_patrol_with_no_ground_under_it_says_so_and_stands_guard()
    {
        var guard = Arena.Foe(EnemyType.shielder, 0, 20, canMove: true);
        Step(2);
        Assert.Null(guard.xRange);
        Assert.Contains(Logged, entry => entry.Message.Contains("no ground under it"));
        // Longer than the two seconds after which a guard with a range walks off, so Idle here
        // comes of the missing range and not of a short wait.
        StepSeconds(3);
        Assert.Equal(EnemyState.Idle, guard.enemyStateMachine!.currentState);
        Assert.Equal(0, guard.Transform.Position.X);
    }

    [Fact]
    public void A_sword_foe_strikes_after_its_wind_up_though_the_player_has_left_and_kills_him_only_within_reach()
    {
        Arena.Ledge(0, 0, 10);
        var swordsman = Arena.Foe(EnemyType.sword, 0, 0);
        var player = Arena.Player(-1, 1.2f);
        player.isEnd();
        // Cleared after isEnd, so that the flag read further down can tell only of the strike.
        player.playerDie = false;
        Step(2);
        var machine = swordsman.enemyStateMachine!;
        StepUntil(() => machine.currentState == EnemyState.Ready, 1);
        // Moved only once Ready has begun: the wind-up must still end in Attack, and the blow must
        // then find nobody in reach.
        player.Transform.Position = new Vector3(-6, 1.2f, 0);
        StepUntil(() => machine.currentState == EnemyState.Attack, 0.2f);
        StepUntil(() => machine.currentState == EnemyState.Idle, 2);
        Assert.False(player.playerDie);

        player.Transform.Position = new Vector3(-0.9f, 0.6f, 0);
        // Called directly, past the states, so that the player's distance alone decides; the kill
        // shows as soon as the call returns.
        swordsman.ShortRangeAttackPlayer();
        Assert.True(player.playerDie);
    }

    /// <summary>
    /// The limit itself is still survived: a drop from y = 20 to 5 is exactly 15 and spares the
    /// foe, while 15.1 kills it.
    /// </summary>
    [Theory]
    [InlineData(15.1f, true)]
    [InlineData(15f, false)]
    public void A_foe_knocked_further_than_its_limit_from_where_it_stood_dies_at_the_next_check(
        float distance,
        bool dies
    )
    {
        var foe = Arena.Foe(EnemyType.unarmed, 0, 20);
        Step(2);
        foe.Transform.Position += new Vector3(0, -distance, 0);
        StepSeconds(1.1f);
        Assert.Equal(dies, foe.isDead);
    }

    [Fact]
    public void A_foe_dies_once_grey_and_limp_drops_its_weapon_and_a_rocket_foe_fires_no_more()
    {
        Arena.Ledge(0, 0, 10);
        var knifeman = Arena.Foe(EnemyType.knife, 0, 0);
        var gunner = Arena.Foe(EnemyType.rocket, 3, 0);
        var deaths = 0;
        CallBack counted = () => deaths++;
        EventCenter.AddListener(MyEventType.OneEnenmyDead, counted);
        Step(2);
        var knife = knifeman.longrangeweaponPos!;
        knifeman.EnemyDead(Vector3.UnitX, Vector3.Zero, 5);
        // The second blow on a dead foe must not count, so three calls on two foes give two
        // deaths.
        knifeman.EnemyDead(Vector3.UnitX, Vector3.Zero, 5);
        gunner.EnemyDead(Vector3.UnitX, Vector3.Zero, 0);
        // Taken off before the first assertion, so that a failure below cannot leave the counter
        // registered.
        EventCenter.RemoveListener(MyEventType.OneEnenmyDead, counted);
        Step();
        Assert.Equal(2, deaths);
        Assert.Equal(EnemyState.Die, knifeman.enemyStateMachine!.currentState);
        var doll = knifeman.ragdoll!;
        Assert.Equal((RagdollMode.Active, RagdollState.Dead, 1f), (doll.Mode, doll.State, doll.MappingWeight));
        Assert.All(
            knifeman.Owner.GetComponentsInChildren<Renderer>(),
            renderer => Assert.Same(EnemyReferenceList.Instance!.grayMat, renderer.SharedMaterial)
        );
        Assert.Null(knife.Transform.Parent);

        // The player comes only after the gunner's death, so a thrown bomb found below could only
        // have been fired by a dead foe.
        Arena.Player(1, 1.2f);
        StepSeconds(3);
        Assert.DoesNotContain(
            gunner.Owner.Scene!.Roots.SelectMany(root => root.GetComponentsInChildren<EnemyBomb>()),
            bomb => bomb.isThorw
        );
    }

    [Fact]
    public void A_living_foe_shows_its_animation_alone_and_a_killed_one_falls_as_its_rag_doll_along_the_push()
    {
        Arena.Ledge(0, 0, 10);
        var (pushed, still) = (Arena.Foe(EnemyType.sword, 2, 0), Arena.Foe(EnemyType.sword, -2, 0));
        Step(2);
        var doll = pushed.ragdoll!;
        Assert.Equal((RagdollMode.Disabled, 0f), (doll.Mode, doll.MappingWeight));
        Assert.All(doll.FlatBodies, limb => Assert.False(limb.Owner.IsActiveInTree));
        // Picked while the foe stands, when the highest part is its head; the same transform is
        // then followed down through the fall.
        var head = Highest(pushed);
        var standing = head.Position.Y;

        // Both look left, and so fall back to the right; the push is the other way.
        pushed.EnemyDead(-Vector3.UnitX, Vector3.Zero, Push);
        still.EnemyDead(-Vector3.UnitX, Vector3.Zero, 0);
        Assert.Equal((RagdollMode.Active, RagdollState.Dead, 1f), (doll.Mode, doll.State, doll.MappingWeight));
        var limbs = doll.FlatBodies.Concat(still.ragdoll!.FlatBodies).ToList();
        // At the moment of death the limbs may hardly move yet, and the wait for rest would end at
        // once; a second of falling comes first.
        StepSeconds(1);
        StepUntil(() => limbs.All(limb => limb.Velocity.Length() < 0.05f), 8, "the limbs at rest");
        // The figure shows the bodies where they came to lie: down on the ledge, the pushed one carried off.
        Assert.True(head.Position.Y < standing / 2, $"The head is still at {head.Position.Y} of {standing}.");
        // Each drift is measured from its own foe's place, so the starts at 2 and -2 drop out.
        // Left is negative, hence the pushed trunk must have the smaller value, by more than 0.2.
        Assert.True(
            Drift(pushed) < Drift(still) - 0.2f,
            $"The push carried the trunk to {Drift(pushed)}, against {Drift(still)} unpushed."
        );
    }

    /// <summary>How far along x the trunk of a dead foe has come from where the foe stood.</summary>
    private static float Drift(EnemyBase foe) =>
        foe.ragdoll!.FlatBodies[0].Transform.Position.X - foe.Transform.Position.X;

    /// <summary>
    /// Gives the part that is highest at the moment of the call, so it means the head only while
    /// the foe stands. A foe without parts makes it throw.
    /// </summary>
    private static Transform Highest(EnemyBase foe) =>
        foe.Owner.GetComponentsInChildren<RagdollPart>().MaxBy(part => part.Transform.Position.Y)!.Transform;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_foe_that_meets_an_air_box_dies_only_while_the_game_runs(bool running)
    {
        var level = new Template("Level")
            .WithChildren(Krin.Content.ThrowAndTeleport.PropPieces.AirBox(new("Box", 2, 0.5f, 1, 1)))
            .Instantiate();
        var box = level.Transform.GetChild(0).Owner;
        var foe = Arena.Foe(EnemyType.unarmed, -1, 0);
        // The flag is the opening's that holds the foe's tree.
        foe.Transform.Root.Owner.ScopeOf().Hold(new DeduzoviRodudiOpening { GamePlay = running });
        Step(2);
        // Ninety moves of 0.05 carry the foe 4.5 units, from x = -1 to about 3.5, and so through
        // the box at 2.
        for (int frame = 0; frame < 90; frame++)
        {
            foe.Transform.Position += new Vector3(0.05f, 0, 0);
            Step();
        }
        Assert.Equal(running, foe.isDead);
        // The box is built by the content and the name is kept in EnemyBase; this holds the two
        // together.
        Assert.Equal(EnemyBase.AirBoxName, box.Name);
    }

    [Fact]
    public void A_foe_wears_the_mesh_of_its_skin_and_shows_the_weapon_of_its_kind_alone()
    {
        var plain = Arena.Foe(EnemyType.sword, 0, 20);
        var dressed = Arena.Foe(EnemyType.knife, 3, 20, skin: 2);
        Step(2);
        var skins = EnemyReferenceList.Instance!.enemySkinList;
        // A foe made without a skin number gets the first mesh of the list.
        Assert.Same(skins[0], plain.skinRender!.Mesh);
        Assert.Same(skins[2], dressed.skinRender!.Mesh);
        Assert.Equal(["Sword"], ShownWeapons(plain.meleeweaponPos!));
        Assert.Equal(["Knife"], ShownWeapons(dressed.longrangeweaponPos!));
        Assert.Same(EnemyReferenceList.Instance.LongWeaponList[0], dressed.enemyWeaponBasePrefab);
    }

    /// <summary>
    /// Goes by each child's own active flag, in child order, so a second weapon left showing on the
    /// mount makes the comparison fail.
    /// </summary>
    private static string[] ShownWeapons(EnemyWeaponPosTag mount) =>
        [.. mount.Transform.Children.Where(child => child.Owner.IsActive).Select(child => child.Name)];
}
