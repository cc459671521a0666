/*
 * Runs bodies through resting, sleeping, forces, joints, parenting, fast flight, bad input and
 * repeatability, mostly once in each world through the same stage calls. A test builds its scene,
 * lets frames pass with Step, StepSeconds or StepUntil, and compares places and velocities with
 * numbers worked out from the scene. Several first wait for a body to sleep, because what they
 * check is whether a later change wakes it. Tests that replace the world settings do so before the
 * steps that depend on them. The repeat tests build their scene twice with a restart between, and
 * compare the results exactly.
 */
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

public sealed class BodyTests : EngineTest
{
    [Theory, BothWorlds]
    public void A_dropped_box_comes_to_an_exact_rest_and_falls_again_when_the_floor_goes(Dimensions world)
    {
        var stage = new Stage(world);
        var floor = stage.Floor();
        var body = stage.Body(stage.Box(0, 3));
        StepUntil(() => body.IsSleeping, 4);
        Assert.Equal(Vector3.Zero, VelocityOf(body));
        Near(new(0, 0.5f, 0), body.Transform.Position);

        (body.Enabled, body.Enabled) = (false, true);
        // The two assignments above run left to right, so the body was off and on again with no
        // step between; it must neither sink nor jump.
        StepSeconds(0.5f);
        Near(new(0, 0.5f, 0), body.Transform.Position);

        // The body sleeps or rests here, so losing its support has to set it moving without any
        // push.
        floor.Enabled = false;
        StepUntil(() => body.Transform.Position.Y < -1, 1);
    }

    [Fact]
    public void A_body_held_down_by_its_own_steady_force_sleeps_when_forces_do_not_wake_it_and_a_push_wakes_it()
    {
        var stage = new Stage(Dimensions.Three);
        stage.Floor();
        var held = (Body)stage.Body(stage.Box(-2, 0.5f));
        var pressed = stage.Body(stage.Box(2, 0.5f));
        // Only this body opts out of waking; the other one gets the same pushes and serves as the
        // control that must stay awake.
        held.WokenByForces = false;
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            // A push of this kind acts for one step only, so it is given again before every frame
            // to hold steady.
            Push(held, 0, -30, ForceKind.Force);
            Push(pressed, 0, -30, ForceKind.Force);
            Step();
        }
        Assert.Equal((true, false), (held.IsSleeping, pressed.IsSleeping));
        Assert.Equal(Vector3.Zero, VelocityOf(held));

        // The option covers steady forces alone: an impulse must still wake the body and leave it
        // with sideways speed.
        Push(held, 2, 0, ForceKind.Impulse);
        Step();
        Assert.False(held.IsSleeping);
        Assert.True(VelocityOf(held).X > 0.5f, $"{VelocityOf(held)}");
    }

    [Fact]
    public void A_body_with_collisions_off_falls_through_the_floor_yet_hangs_from_its_joint_and_lands_once_on_again()
    {
        var stage = new Stage(Dimensions.Three);
        stage.Floor();
        var hand = (Body)stage.Body(stage.Box(0, 2));
        hand.IsKinematic = true;
        var load = (Body)stage.Body(stage.Box(0, 1));
        var joint = (FixedJoint)stage.Weld(hand, load);
        load.DetectsCollisions = false;
        Step();
        // The hand sinks 30 × 0.05 = 1.5, from 2 to 0.5, and the load welded 1 below it ends at
        // -0.5. A floor whose top is at 0 would have stopped the load at 0.5, so the place shows
        // both that the floor is ignored and that the joint holds.
        for (var i = 0; i < 30; i++)
        {
            hand.Transform.Position += Vector3.Down * 0.05f;
            Step();
        }
        StepSeconds(0.5f);
        Near(new(0, -0.5f, 0), load.Transform.Position, 0.05f);

        // Clearing the connected body releases the load, which the fall below -3 confirms.
        joint.ConnectedBody = null;
        StepUntil(() => load.Transform.Position.Y < -3, 2);
        hand.Transform.Position = new Vector3(0, 5, 0);
        // The load is lifted above the floor and its falling speed cleared before collisions
        // return, so that it lands from a fresh drop instead of starting beneath the floor.
        load.Transform.Position = new Vector3(0, 3, 0);
        load.Velocity = Vector3.Zero;
        load.DetectsCollisions = true;
        StepUntil(() => load.IsSleeping, 4);
        Near(new(0, 0.5f, 0), load.Transform.Position);
    }

    [Theory, BothWorlds]
    public void What_is_destroyed_after_the_last_dynamic_body_is_not_held(Dimensions world)
    {
        var stage = new Stage(world);
        stage.Floor();
        // The objects are made in a method that is never inlined, so no local of this frame keeps
        // them reachable during the collections.
        var gone = MakeAndDestroy(stage);
        Step(2);
        // The second collection, after the finalizers have run, takes what those finalizers were
        // still keeping.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(gone, item => Assert.False(item.TryGetTarget(out _), "A destroyed object is still held."));
    }

    /// <summary>A falling ball that is solved a few steps, and a collider put down after; both are then destroyed.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference<SceneObject>[] MakeAndDestroy(Stage stage)
    {
        var ball = stage.Body(stage.Ball(0, 3)).Owner;
        Step(3);
        var box = stage.Box(5, 0).Owner;
        // The order is the point of the test: the ball goes first, so the box is destroyed when
        // the dynamic body is already gone.
        ball.DestroyNow();
        box.DestroyNow();
        return [new(ball), new(box)];
    }

    /// <summary>
    /// The numbers come from a push of 20 on mass 2. A force gives 20 / 2 × 0.01 = 0.1 and an
    /// acceleration 20 × 0.01 = 0.2, both only once a step has run. An impulse gives 20 / 2 = 10
    /// and a velocity change 20, both at once.
    /// </summary>
    [Theory]
    [InlineData(ForceKind.Force, 0, 0.1f)]
    [InlineData(ForceKind.Acceleration, 0, 0.2f)]
    [InlineData(ForceKind.Impulse, 10, 10)]
    [InlineData(ForceKind.VelocityChange, 20, 20)]
    public void Forces_act_by_their_kind(ForceKind kind, float atOnce, float afterwards)
    {
        foreach (var stage in Enum.GetValues<Dimensions>().Select(world => new Stage(world)))
        {
            var body = stage.Body(stage.Ball(0, 0));
            body.Mass = 2;
            Push(body, 20, 0, kind);
            Assert.Equal(atOnce, VelocityOf(body).X);
            stage.Step(0.01f);
            // The second step must add nothing: a force still acting would bring 0.1 up to 0.15.
            stage.Step(0.005f);
            Assert.Equal(afterwards, VelocityOf(body).X, 3);
        }
    }

    [Theory, BothWorlds]
    public void Freezes_drag_and_surfaces_change_live(Dimensions world)
    {
        var stage = new Stage(world);
        stage.Floor();
        var ball = stage.Ball(0, 3);
        var body = stage.Body(ball);
        Step(2);
        (body.Freeze, body.Drag) = (Freeze.PositionY, 2);
        // The height is read after the freeze and before the push, whose upward half must then
        // have no effect.
        var height = body.Transform.Position.Y;
        Push(body, 4, 4);
        StepSeconds(1);
        Assert.Equal(height, body.Transform.Position.Y, 0.01f);
        // Drag 2 over one second leaves about 4 × e^-2 = 0.54 of the sideways 4; the range allows
        // for how the steps approximate that decay.
        Assert.InRange(VelocityOf(body).X, 0.5f, 0.65f);

        (body.Freeze, body.Drag) = (Freeze.None, 0);
        // Full bounciness blended by maximum wins over whatever the floor has, so the ball should
        // leave the floor fast enough to pass 6 upwards.
        ball.Surface = new Surface(0, 1, BounceBlend: SurfaceBlend.Maximum);
        StepUntil(() => VelocityOf(body).Y > 6, 2);
    }

    [Theory, BothWorlds]
    public void Children_join_a_body_added_later_and_leave_when_reparented(Dimensions world)
    {
        var stage = new Stage(world);
        stage.Floor();
        var root = At(0, 5);
        var (left, right) = (stage.Box(-1, 3), stage.Box(1, 3));
        left.Transform.Parent = right.Transform.Parent = root.Transform;
        Step(3);
        // The colliders have already been stepped without a body, so adding one to their parent
        // must take them over.
        var body = stage.Body(root.Transform);
        StepUntil(() => body.IsSleeping, 4);
        // The boxes hang 2 below the root, so when they rest at 0.5 the root is at 2.5.
        Near(new(0, 2.5f, 0), root.Transform.Position, 0.05f);

        // Without the boxes the root has no shape left and drops through the floor, while the
        // boxes stay where they were, standing without a body.
        left.Transform.Parent = right.Transform.Parent = null;
        StepUntil(() => root.Transform.Position.Y < -2, 2);
        Near(new(-1, 0.5f, 0), left.Transform.Position, 0.05f);
    }

    [Theory, BothWorlds]
    public void A_moved_parent_carries_a_sleeping_child_and_a_falling_parent_does_not(Dimensions world)
    {
        var stage = new Stage(world);
        stage.Floor();
        var child = stage.Body(stage.Box(0, 0.5f));
        var parent = At(0, 50);
        child.Transform.Parent = parent.Transform;
        StepUntil(() => child.IsSleeping, 3);
        // The parent has no body yet, so moving it is an ordinary transform change, and the
        // sleeping child must go along.
        parent.Transform.Position += Vector3.Right * 3;
        Step(5);
        Near(new(3, 0.5f, 0), child.Transform.Position);

        stage.Body(parent.Transform);
        StepSeconds(1);
        // One second of falling takes about 4.9 off 50, so below 46 proves that the parent really
        // fell; the child must not have been dragged with it.
        Assert.True(parent.Transform.Position.Y < 46);
        Near(new(3, 0.5f, 0), child.Transform.Position);
    }

    [Theory, BothWorlds]
    public void A_wall_moved_steadily_pushes_and_a_platform_that_jumps_flings_nothing(Dimensions world)
    {
        var stage = new Stage(world);
        var floor = stage.Floor();
        var body = stage.Body(stage.Box(0, 0.5f));
        var wall = stage.Box(-2, 0.5f);
        StepUntil(() => body.IsSleeping, 3);
        // In 120 frames the wall goes 4 units, from -2 to 2. Its right face is then at 2.5 and the
        // unit box before it at 3, with a little room above for sliding on.
        for (var i = 0; i < 120; i++)
        {
            wall.Transform.Position += Vector3.Right * 2 * FrameTime;
            Step();
        }
        Assert.InRange(body.Transform.Position.X, 2.9f, 3.3f);

        StepUntil(() => body.IsSleeping, 3);
        // Floor and body jump together between two steps. Were the jump read as motion, 5 units in
        // one frame would be 300 a second and would throw the body far above 5.5.
        floor.Transform.Position += Vector3.Up * 5;
        body.Transform.Position += Vector3.Up * 5;
        Step(10);
        Assert.Equal(5.5f, body.Transform.Position.Y, 0.05f);
    }

    [Theory, BothWorlds]
    public void A_sleeping_body_falls_when_its_shelf_slides_away(Dimensions world)
    {
        var stage = new Stage(world);
        var shelf = stage.Box(0, -0.5f, width: 2);
        // Without a slippery surface the shelf could carry the box along instead of sliding out
        // from under it.
        shelf.Surface = Surface.Slippery;
        var body = stage.Body(stage.Box(0, 0.5f));
        StepUntil(() => body.IsSleeping, 3);
        StepUntil(
            () =>
            {
                // The condition moves the shelf each time it is asked, so the shelf slides by
                // small teleports while the test waits for the fall.
                shelf.Transform.Position += Vector3.Right * 0.1f;
                return body.Transform.Position.Y < -2;
            },
            2
        );
    }

    [Theory, BothWorlds]
    public void A_bullet_at_a_thousand_units_a_second_hits_a_thin_wall(Dimensions world)
    {
        var stage = new Stage(world);
        var wall = Ear.On(stage.Box(55, 0, width: 0.02f, height: 4));
        // At 1000 units a second a frame of a sixtieth covers about 16.7 units, far more than the
        // wall's 0.02, so places checked only at the ends of steps could miss the wall altogether.
        var bullet = stage.Body(stage.Ball(0, 0, 0.05f));
        bullet.Continuous = true;
        Push(bullet, 1000, 0);
        StepSeconds(0.1f);
        Assert.StartsWith("hit", wall.Heard);
        Assert.Equal(1000, wall.Hit.Velocity.X, 1f);
        Assert.InRange(bullet.Transform.Position.X, 50, 55);
    }

    /// <summary>
    /// A drawn stroke is one body of many thin boxes. While it drifts it needs no sweep, but once it is flung the
    /// very next step must sweep its whole way.
    /// </summary>
    [Fact]
    public void A_continuous_body_of_many_boxes_that_drifts_and_is_then_flung_still_hits_a_thin_wall()
    {
        World3D.Settings = World3D.Settings with { Gravity = Vector3.Zero };
        var wall = Ear.On(new Stage(Dimensions.Three).Box(55, 0, width: 0.02f, height: 8));
        var stroke = At(0, 0);
        var body = stroke.AddComponent<Body>();
        body.Continuous = true;
        // The boxes trail behind the origin, from 0 back to -3.9, so the stroke's front face
        // starts near 0.05.
        for (var i = 0; i < 40; i++)
            At(-i * 0.1f, 0, parent: stroke.Transform).AddComponent(new BoxCollider { Size = new(0.1f, 1, 1) });
        body.Velocity = Vector3.UnitX * 0.5f;
        StepSeconds(0.5f);
        // Half a second at 0.5 is a drift of 0.25, nowhere near the wall, so nothing may have been
        // heard before the fling.
        Assert.Equal("", wall.Heard);

        body.Velocity = Vector3.UnitX * 1000;
        StepSeconds(0.1f);
        Assert.StartsWith("hit", wall.Heard);
        Assert.InRange(body.Transform.Position.X, 50, 55);
    }

    /// <summary>
    /// A body that moves more than it turns is as thin as its boxes are along its way, however the body is turned: a
    /// plate that is wide in its own frame but thin across the way it is flung must still be swept.
    /// </summary>
    [Fact]
    public void A_turned_continuous_plate_flung_across_its_thickness_hits_a_thin_wall()
    {
        World3D.Settings = World3D.Settings with { Gravity = Vector3.Zero };
        var wall = Ear.On(At(0, 0, 2).AddComponent(new BoxCollider { Size = new(4, 4, 0.02f) }));
        var plate = At(0, 0, 0.05f);
        // The quarter turn about Y points the plate's thin X side along Z, the way it flies.
        // Judged by its own unturned axes it would seem 1 deep that way.
        plate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        plate.AddComponent(new BoxCollider { Size = new(0.02f, 1, 1) });
        var body = plate.AddComponent(new Body { Continuous = true });
        // At 5 units a second a frame covers about 0.083, over twice the 0.04 of plate and wall
        // together, and unhindered the plate would reach about 5 in the second.
        body.Velocity = Vector3.UnitZ * 5;
        StepSeconds(1);
        Assert.StartsWith("hit", wall.Heard);
        Assert.True(body.Transform.Position.Z < 2, $"the plate passed the wall, to {body.Transform.Position}");
    }

    [Theory, BothWorlds]
    public void Settings_are_one_value_and_layers_and_pairs_can_be_ignored(Dimensions world)
    {
        var stage = new Stage(world);
        var before = stage.Settings;
        var floor = stage.Floor();
        var (layered, ignored) = (stage.Box(0, 0.5f), stage.Box(3, 0.5f));
        var (first, second, third) = (stage.Body(layered), stage.Body(ignored), stage.Body(stage.Box(6, 0.5f)));
        StepUntil(() => first.IsSleeping && second.IsSleeping, 3);

        // One body loses the floor by its layer and another by an ignored pair; the third keeps it
        // as the control.
        layered.Owner.Layer = 12;
        ignored.Ignore(floor);
        stage.Settings = before with { Layers = before.Layers.Ignoring(12, 0), StepsAutomatically = false };
        StepSeconds(1);
        // With automatic steps off, a second of frames must leave even the body that ignores the
        // floor in place.
        Assert.True(first.Transform.Position.Y > 0.4f);
        // These 200 steps of 0.005 make one second by hand, a fall of about 4.9, enough to pass -3
        // from 0.5.
        for (var i = 0; i < 200; i++)
            stage.Step(0.005f);
        Assert.Equal(
            [true, true, false],
            new[] { first, second, third }.Select(body => body.Transform.Position.Y < -3)
        );
        // Undoing both changes must give a value equal to the first one. The layers are named in
        // the other order here, so the pair has to count the same both ways.
        Assert.Equal(
            before,
            stage.Settings with
            {
                Layers = stage.Settings.Layers.Ignoring(0, 12, false),
                StepsAutomatically = true,
            }
        );
    }

    [Theory, BothWorlds]
    public void Bad_numbers_are_refused_and_harm_no_neighbour(Dimensions world)
    {
        var stage = new Stage(world);
        stage.Floor();
        var (sound, victim) = (stage.Body(stage.Box(0, 0.5f)), stage.Body(stage.Box(1, 0.5f)));
        stage.Body(stage.Box(-3, 0.5f)).Transform.LocalScale = Vector3.Zero;
        stage.Box(0, 0, width: float.NaN);
        stage.Box(float.NaN, 0);
        // A few steps run first, so that the bad numbers below reach a victim already in the
        // world.
        Step(5);
        victim.Mass = 0;
        Push(victim, float.PositiveInfinity, 0);
        victim.Transform.Position = new Vector3(float.NaN);
        stage.Settings = stage.Settings with { Gravity = new Vector3(float.NaN) };
        StepSeconds(1);

        Near(new(0, 0.5f, 0), sound.Transform.Position, 0.05f);
        Near(new(1, 0.5f, 0), victim.Transform.Position, 0.05f);
        // Seven bad values are given in all, and at least six must leave a warning.
        Assert.True(Logged.Count(entry => entry.Level == LogLevel.Warning) >= 6);
    }

    [Fact]
    public void A_template_that_lists_a_joint_before_its_body_gets_the_listed_body_alone()
    {
        // The first hinge comes before the body, so a body made merely to serve it would show up
        // as a second one or with another mass than 3.
        var template = new Template("Swing").With(new HingeJoint2D(), new Body2D { Mass = 3 }, new HingeJoint2D());
        var swing = template.Instantiate();
        var body = Assert.Single(swing.GetComponents<Body2D>());
        Assert.Equal(3, body.Mass);
        Assert.Equal(2, swing.GetComponents<HingeJoint2D>().Length);
    }

    [Theory, BothWorlds]
    public void A_clone_keeps_its_physics_and_the_same_run_repeats_bit_for_bit(Dimensions world)
    {
        var stage = new Stage(world);
        var first = Run();
        Restart();
        Assert.Equal(first, Run());

        Vector3[] Run()
        {
            stage.Floor();
            var model = stage.Box(0, 0);
            model.Surface = new Surface(0.3f, 0.2f);
            stage.Body(model).Mass = 3;
            var clones = Enumerable.Range(0, 60).Select(_ => model.Owner.Instantiate()).ToList();
            // The model goes before the clones are stepped, so they must hold mass and surface
            // themselves.
            model.Owner.DestroyNow();
            // The clones are spread before any step runs. The column is i × 7 % 5, so i = 0 to 4
            // gives 0, 0.6, 1.2, 0.3 and 0.9, and each clone starts 1.1 above the last.
            for (var i = 0; i < clones.Count; i++)
                clones[i].Transform.Position = new Vector3(i * 7 % 5 * 0.3f, 1 + i * 1.1f, i % 3 * 0.2f);
            StepSeconds(5);
            Assert.Equal(
                (3, 0.2f),
                (
                    clones[0].RequireComponent<BodyBase>().Mass,
                    clones[0].RequireComponent<ColliderBase>().Surface.Bounciness
                )
            );
            return [.. clones.Select(clone => clone.Transform.Position)];
        }
    }

    /// <summary>
    /// Every box of the heap meets its neighbours and the floor in the same step, so that the solver takes up many
    /// new contacts at once. The order in which it solves them must follow the scene alone, not where its broad phase
    /// happens to keep each box, which here a few boxes far away and made before the heap change.
    /// </summary>
    [Theory, BothWorlds]
    public void A_heap_whose_contacts_all_begin_at_once_settles_the_same_way_whatever_lies_far_off(Dimensions world)
    {
        const int side = 5;
        var stage = new Stage(world);
        var first = Run(strangers: 0);
        Restart();
        // The places and turns are compared without tolerance, so a single different rounding
        // fails the test.
        Assert.Equal(first, Run(strangers: 7));

        (Vector3, Quaternion)[] Run(int strangers)
        {
            for (var i = 0; i < strangers; i++)
                stage.Box(100 + 3 * i, 50);
            stage.Floor();
            var boxes = new List<BodyBase>();
            for (var i = 0; i < side * side; i++)
            {
                // Whole-number division picks the row: i = 7 gives column 0 at height 0.6 + 1 ×
                // 1.05 = 1.65. Dividing as floats would turn the rows into a slope.
                var box = stage.Box(i % side - side / 2, 0.6f + i / side * 1.05f);
                // The tilts repeat within -2 to 2 degrees; i = 7 gives 49 % 5 - 2 = 2.
                box.Transform.Rotation = Quaternion.Euler(0, 0, i * 7 % 5 - 2);
                boxes.Add(stage.Body(box));
            }
            StepSeconds(2);
            return [.. boxes.Select(box => (box.Transform.Position, box.Transform.Rotation))];
        }
    }

    [Theory, BothWorlds]
    public void Idle_and_transform_moved_colliders_allocate_nothing(Dimensions world)
    {
        var stage = new Stage(world);
        var movers = Enumerable.Range(0, 300).Select(i => stage.Ball(i * 0.8f, 5)).ToList();
        movers.ForEach(mover => mover.IsTrigger = true);
        movers.ForEach(mover => Ear.On(mover));
        // The first round pays for buffers that grow and code compiled on first use, so that only
        // the running cost is measured.
        Move();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Move();
        // The second round makes 300 × 50 = 15,000 moves, so 1024 bytes leave no room for even one
        // small object per move.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024);

        void Move()
        {
            for (var i = 0; i < 50; i++)
            {
                foreach (var mover in movers)
                    mover.Transform.Position += Vector3.Up * 0.01f;
                stage.Step(0.02f);
            }
        }
    }
}
