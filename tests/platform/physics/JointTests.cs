/*
 * Checks joints by hanging, driving, breaking and reconnecting bodies, many of the tests running
 * once in 3D and once in 2D through Stage. A typical test builds bodies, joins them, steps until
 * the load has settled, and compares positions or reaction forces with values from simple statics.
 * Breaking is observed through Ear or BreakWatch on the joint's object and through the joint's
 * IsAlive. Local functions such as Hook, Twist, Bar and Limb hold the steps that a single test
 * repeats.
 */
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

public sealed class JointTests : EngineTest
{
    [Theory, BothWorlds]
    public void A_joint_shows_its_load_and_breaks_beyond_its_limit(Dimensions world)
    {
        var stage = new Stage(world);
        var body = stage.Body(stage.Box(0, 0));
        var (ear, joint) = (Ear.On(body), stage.Weld(body));
        joint.BreakForce = 30;
        StepSeconds(0.3f);
        Near(Vector3.Up * 9.81f, joint.Force, 0.2f);
        Near(default, body.Transform.Position);

        // The weight rises from 9.81 to about 39 and so passes the limit of 30, which breaks the
        // weld with no other push.
        body.Mass = 4;
        StepUntil(() => body.Transform.Position.Y < -1, 2);
        Assert.Equal(("break", false), (ear.Heard, joint.IsAlive));
    }

    [Theory, BothWorlds]
    public void A_hinge_turns_by_its_motor_up_to_its_limit_and_its_anchor_follows_the_scale(Dimensions world)
    {
        var stage = new Stage(world);
        var body = stage.Body(stage.Box(0.5f, 0));
        // The anchor lies half a unit left of the centre, which puts the pivot at the world's
        // origin. The motor turns at 60 degrees a second, so the first second ends at 60, short of
        // the limit of 90.
        stage.Hinge(body, new(-0.5f, 0), new AngleRange(-10, 90), new Motor(60, 500));
        StepSeconds(1);
        Assert.Equal(60, body.Transform.EulerAngles.Z, 3f);
        // Scaling by 4 along X moves the anchor from 0.5 to 2 units from the centre. With the body
        // upright at 90 degrees, that puts its centre at (0, 2).
        body.Transform.LocalScale = new Vector3(4, 1, 1);
        StepSeconds(2);
        Assert.Equal(90, body.Transform.EulerAngles.Z, 4f);
        Near(new(0, 2, 0), body.Transform.Position, 0.15f);
    }

    [Theory, BothWorlds]
    public void A_joint_follows_a_kinematic_partner_and_lets_go_when_that_is_destroyed(Dimensions world)
    {
        var stage = new Stage(world);
        var (hand, load) = (stage.Body(stage.Box(0, 0)), stage.Body(stage.Box(0, -0.5f)));
        hand.IsKinematic = true;
        stage.Weld(load, hand);
        StepSeconds(1);
        for (var i = 0; i < 60; i++)
        {
            hand.Transform.Position += Vector3.Right * 0.05f;
            Step();
        }
        // Gives the load time to catch up with the hand, which has moved 60 * 0.05 = 3 units.
        StepSeconds(0.5f);
        Near(new(3, -0.5f, 0), load.Transform.Position, 0.05f);
        hand.Owner.Destroy();
        StepUntil(() => load.Transform.Position.Y < -2, 2);
    }

    [Theory, BothWorlds]
    public void A_break_force_lowered_live_breaks_the_joint_after_its_callback(Dimensions world)
    {
        var stage = new Stage(world);
        var body = stage.Body(stage.Box(0, 0));
        var joint = stage.Weld(body);
        var watch = body.Owner.AddComponent<BreakWatch>();
        StepSeconds(0.5f);
        Assert.Empty(watch.Seen);

        // The load stays at 9.81 and only the limit drops below it, so the live change alone
        // causes the break.
        joint.BreakForce = 5;
        Step(3);
        // Single also proves that the break is reported once, although three steps are run.
        var (seen, wasAlive, force) = Assert.Single(watch.Seen);
        Assert.Same(joint, seen);
        // The joint is still alive inside the callback and gone afterwards, so a listener can read
        // its force there.
        Assert.True(wasAlive);
        Assert.Equal(9.81f, force, 0.5f);
        Assert.False(joint.IsAlive);
        Assert.Null(body.Owner.GetComponent<JointBase>());
        StepUntil(() => body.Transform.Position.Y < -1, 1);
    }

    [Theory, BothWorlds]
    public void A_fixed_joint_unhooked_lets_go_and_rehooked_holds_where_it_finds_its_body(Dimensions world)
    {
        var stage = new Stage(world);
        var handle = stage.Body(stage.Box(0, 0));
        handle.IsKinematic = true;
        var limb = stage.Body(stage.Box(0, -1));
        // The joint sits on the handle with the limb as its connected body, which is why Hook can
        // release the limb by changing that property.
        var joint = stage.Weld(handle, limb);
        StepSeconds(0.5f);
        Near(new(0, -1, 0), limb.Transform.Position);

        Hook(null);
        StepSeconds(0.3f);
        var found = limb.Transform.Position;
        Assert.True(found.Y < -1.3f, $"The limb should fall; it is at {found}.");

        // Hooking up again must fix the offset found at this moment. If the joint kept its first
        // offset, the limb would be pulled back up to y = -1.
        Hook(limb);
        StepSeconds(0.5f);
        Near(found, limb.Transform.Position, 0.05f);
        for (var i = 0; i < 40; i++)
        {
            handle.Transform.Position += Vector3.Right * 0.05f;
            Step();
        }
        StepSeconds(0.3f);
        // The handle moved 40 * 0.05 = 2 units, and the limb must have moved by the same amount
        // from where it was caught.
        Near(found + Vector3.Right * 2, limb.Transform.Position, 0.05f);

        // ConnectedBody has a different type in each world, so the shared joint reference is cast
        // before it is set.
        void Hook(BodyBase? to)
        {
            if (joint is FixedJoint2D flat)
                flat.ConnectedBody = (Body2D?)to;
            else
                ((FixedJoint)joint).ConnectedBody = (Body?)to;
        }
    }

    [Theory, BothWorlds]
    public void A_weld_breaks_by_torque(Dimensions world)
    {
        var stage = new Stage(world);
        var body = stage.Body(stage.Box(0, 0));
        var joint = stage.Weld(body);
        joint.BreakTorque = 6;
        Twist(5);
        // Only the size is compared, so the test does not depend on the sign of the reaction
        // torque.
        Assert.Equal(5, MathF.Abs(joint.Torque), 0.3f);
        Twist(7);
        Assert.False(joint.IsAlive);

        void Twist(float torque)
        {
            // The torque is given anew before each step. The body belongs to one world, so just
            // one of the two casts succeeds and the other call is skipped.
            for (var i = 0; i < 30; i++)
            {
                (body as Body)?.AddTorque(Vector3.Forward * torque);
                (body as Body2D)?.AddTorque(torque);
                stage.Step(0.02f);
            }
        }
    }

    [Theory, BothWorlds]
    public void Welded_bodies_overlap_at_rest_and_push_apart_once_the_weld_is_gone(Dimensions world)
    {
        // Floating still and not yet asleep, nothing but the weld's going can bring the pair to be looked at again.
        var stage = new Stage(world);
        stage.Settings = stage.Settings with { Gravity = Vector3.Zero };
        var (left, right) = (stage.Body(stage.Box(0, 0.5f)), stage.Body(stage.Box(0.4f, 0.5f)));
        var joint = stage.Weld(right, left);
        StepSeconds(0.2f);
        // The boxes start 0.4 apart and overlap. Staying there shows that bodies joined by the
        // weld do not push each other away.
        Assert.Equal(0.4f, Apart(), 0.02f);

        joint.DestroyNow();
        StepUntil(() => Apart() > 0.95f, 2);

        float Apart() => MathF.Abs(right.Transform.Position.X - left.Transform.Position.X);
    }

    [Fact]
    public void A_hinge_shows_the_torque_across_its_axis()
    {
        var door = At(2, 0).AddComponent(new HingeJoint { Anchor = Vector3.Left * 2, Axis = Vector3.Up });
        StepSeconds(1);
        // Gravity acts 2 units from a vertical hinge and cannot turn the door, so the hinge must
        // bear the whole moment of 2 * 9.81.
        Assert.Equal(2 * 9.81f, door.ReactionTorque, 1f);
    }

    [Fact]
    public void A_limb_hangs_at_the_edge_of_its_cone()
    {
        var limb = At(1, 0)
            .AddComponent(
                new RagdollJoint
                {
                    Anchor = Vector3.Left,
                    Axis = Vector3.Right,
                    Swing = 30,
                }
            );
        limb.Owner.AddComponent<BoxCollider>();
        StepSeconds(3);
        // The anchor is at the world's origin, so the limb's position gives its direction. It
        // starts along the axis and sinks until the swing limit of 30 degrees holds it.
        Assert.Equal(30, Vector3.Angle(Vector3.Right, limb.Transform.Position), 3f);
    }

    [Fact]
    public void Springs_and_ropes_hang_where_they_should_and_can_be_retargeted()
    {
        var weight = At(0, -1)
            .AddComponent(
                new SpringJoint
                {
                    AutoConnectedAnchor = false,
                    MaxDistance = 2,
                    Stiffness = 20,
                    Damping = 4,
                }
            );
        var spring = At(0, -2).AddComponent(new SpringJoint2D { Frequency = 1, DampingRatio = 0.7f });
        var rope = At(0, -1).AddComponent(new DistanceJoint2D { Distance = 3, CanSlacken = true });
        StepSeconds(5);
        // The spring is slack up to 2 units, and beyond that the weight stretches it by 9.81 / 20,
        // about 0.49.
        Near(new(0, -2 - 9.81f / 20, 0), weight.Transform.Position);
        Near(Vector3.Up * 9.81f, weight.ReactionForce, 0.5f);
        // A spring given by frequency has a stiffness of mass * (tau * frequency)^2. At 1 Hz the
        // sag is therefore 9.81 / tau^2, about 0.25, whatever the mass.
        Near(new(0, -2 - 9.81f / (MathF.Tau * MathF.Tau), 0), spring.Transform.Position);
        Near(new(0, -3, 0), rope.Transform.Position);

        // Three units of rope below a new partner at y = -2 give the expected -5, so the rope must
        // take up the change while it hangs.
        rope.ConnectedBody = At(0, -2).AddComponent(new Body2D { Kind = BodyKind.Static });
        StepSeconds(2);
        Near(new(0, -5, 0), rope.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_loaded_truss_holds_and_a_bare_deck_breaks(bool trussed)
    {
        var joints = new List<HingeJoint2D>();
        // Seven nodes span x = 0 to 12, and only the two end ones are fixed.
        var deck = Enumerable.Range(0, 7).Select(i => Node(2 * i, 0, isAnchor: i is 0 or 6)).ToArray();
        var top = Enumerable.Range(0, trussed ? 6 : 0).Select(i => Node(2 * i + 1, 1.7f)).ToArray();
        // Only deck bars get a collider, so the load rests on the deck while the truss bars serve
        // purely as struts.
        for (var i = 0; i < 6; i++)
            Bar(deck[i], deck[i + 1]).AddComponent(new BoxCollider2D { Size = new(1.9f, 0.2f) });
        for (var i = 0; i < top.Length; i++)
        {
            // Two slanted bars join each top node to the deck nodes beside it, and a bar between
            // neighbouring top nodes closes the triangles that make the truss stiff.
            Bar(deck[i], top[i]);
            Bar(top[i], deck[i + 1]);
            if (i > 0)
                Bar(top[i - 1], top[i]);
        }
        // The deck's top is at 0.1 and the load's half height is 0.5, so it starts 0.02 above its
        // resting height of 0.6. Staying above 0.55 later means that the deck has barely sagged.
        var load = At(5, 0.62f).AddComponent(new Body2D { Mass = 40 });
        load.Owner.AddComponent<BoxCollider2D>();
        StepSeconds(5);

        Assert.Equal(trussed, joints.TrueForAll(joint => joint.IsAlive));
        Assert.Equal(trussed, load.Position.Y > 0.55f);

        Body2D Node(float x, float y, bool isAnchor = false) =>
            At(x, y).AddComponent(new Body2D { Kind = isAnchor ? BodyKind.Static : BodyKind.Dynamic });

        SceneObject Bar(Body2D from, Body2D to)
        {
            var middle = (from.Position + to.Position) / 2;
            var bar = At(middle.X, middle.Y).AddComponent(new Body2D { Mass = 2 }).Owner;
            // A bar is hinged to the node at either end. It is not rotated when built, so the
            // plain difference of positions serves as the anchor in its own space.
            foreach (var end in new[] { from, to })
                joints.Add(
                    bar.AddComponent(
                        new HingeJoint2D
                        {
                            ConnectedBody = end,
                            Anchor = end.Position - middle,
                            BreakForce = 2500,
                        }
                    )
                );
            return bar;
        }
    }

    [Fact]
    public void A_ragdoll_settles_in_one_piece()
    {
        new Stage(Dimensions.Three).Floor();
        var hips = Limb(null, 0, 2, 0);
        var chest = Limb(hips, 0, 2.5f, -0.25f);
        // Eleven limbs in all: hips, chest, the one above it, and two pairs of two-part limbs.
        Body[] limbs =
        [
            hips,
            chest,
            Limb(chest, 0, 3, -0.25f),
            .. Pair(chest, 0.35f, 2.4f),
            .. Pair(hips, 0.15f, 1.5f),
        ];
        hips.AddExplosionForce(20, new(0.3f, 1.5f, -1), radius: 5, kind: ForceKind.Impulse);
        // An impulse changes the velocity at once, so this is checked before any step. The blast
        // comes from z = -1 and pushes towards +Z.
        Assert.True(hips.Velocity.Z > 10);
        StepUntil(() => limbs.All(limb => limb.IsSleeping), 10);
        Assert.All(limbs, limb => Assert.InRange(limb.Position.Y, 0.05f, 0.7f));
        // A limb that had come off its joints could end up farther from the hips than the body's
        // own reach.
        Assert.All(limbs, limb => Assert.InRange(Vector3.Distance(limb.Position, hips.Position), 0, 1.3f));

        // The query builds limbs while it is being enumerated. The array above spreads each result
        // once; going through one again would create further limbs.
        IEnumerable<Body> Pair(Body trunk, float x, float y) =>
            from side in new[] { -x, x }
            let upper = Limb(trunk, side, y, 0.25f)
            from limb in new[] { upper, Limb(upper, side, y - 0.5f, 0.25f) }
            select limb;

        // The anchor is a height in the limb's own space: negative for a limb above its parent,
        // positive for one that hangs below its joint.
        static Body Limb(Body? parent, float x, float y, float anchor)
        {
            var limb = At(x, y, parent: parent?.Transform);
            limb.AddComponent(new CapsuleCollider { Radius = 0.1f, Height = 0.5f });
            if (parent is not null)
                limb.AddComponent(new RagdollJoint { ConnectedBody = parent, Anchor = Vector3.Up * anchor });
            // Reuses a body already on the object, so a jointed limb and the free root both end up
            // with one to return.
            return limb.GetOrAddComponent<Body>();
        }
    }
}

/// <summary>Notes each joint that gives way on its object, as it stands during the callback.</summary>
public sealed class BreakWatch : Component, IJointBreak
{
    public List<(JointBase Joint, bool WasAlive, float Force)> Seen { get; } = [];

    /// <summary>
    /// State and force are copied during the callback because the joint is dead by the time a test
    /// looks at the list.
    /// </summary>
    public void OnJointBreak(JointBase joint) => Seen.Add((joint, joint.IsAlive, joint.Force.Length()));
}
