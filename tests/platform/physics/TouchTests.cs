/*
 * Checks what colliders and bodies are told when they touch: which notices come, in what order,
 * how often and with what contact data. A test usually builds a scene through Stage, puts an Ear
 * on the parties before stepping, and then compares Heard, which gathers the notices in order:
 * "in" and "out" for triggers, "hit" and "part" for solid contacts. Since Heard keeps the whole
 * history, an expected string also rules out extra notices. StepWatch serves the test on when
 * notices are given, and TouchOrderTests plays one scene twice to compare the order of touches.
 */
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

public sealed class TouchTests : EngineTest
{
    [Theory, BothWorlds]
    public void A_landing_reaches_both_parties_and_stays_through_sleep(Dimensions world)
    {
        var stage = new Stage(world);
        var floor = Ear.On(stage.Floor());
        // The ball's underside starts 1.25 above the floor, which gives a landing speed of about 5
        // under ordinary gravity. With a mass of 2 the impulse is then about 10.
        var body = stage.Body(stage.Ball(2, 1.75f));
        body.Mass = 2;
        var ball = Ear.On(body);
        StepUntil(() => body.IsSleeping, 4);

        Assert.Equal(("hit", "hit"), (ball.Heard, floor.Heard));
        Near(new(2, 0, 0), ball.Hit.Point, 0.12f);
        // The normal points towards the listener, so the two sides get opposite ones.
        Near(Vector3.Up, ball.Hit.Normal);
        Near(Vector3.Down, floor.Hit.Normal);
        // The velocity is the other party's as seen from the listener: the ball comes down at 5,
        // so for the ball the floor comes up at 5.
        Near(Vector3.Up * 5, ball.Hit.Velocity, 0.3f);
        Near(Vector3.Up * 10, ball.Hit.Impulse, 3);

        var stays = ball.Stays;
        StepSeconds(1);
        // The body is asleep by now, yet one stay per step goes on, about 50 in a second, give or
        // take a step at either end.
        Assert.InRange(ball.Stays - stays, 49, 51);
        Push(body, 0, 5);
        // Long enough to leave the floor at speed 5, too short to land again and add a second
        // "hit".
        StepSeconds(0.2f);
        Assert.Equal(("hit part", "hit part"), (ball.Heard, floor.Heard));
    }

    /// <summary>
    /// A box landing across several triangles of a mesh touches it through as many of the solver's contacts, which
    /// it keeps in an order of its own that a few boxes far away change; the one landing told must not change.
    /// </summary>
    [Fact]
    public void A_landing_on_many_triangles_is_told_the_same_whatever_lies_far_off()
    {
        var first = Land(strangers: 0);
        Restart();
        // Compares the vectors exactly, without a tolerance, since even a different choice among
        // the contacts would show up as a slightly different point.
        Assert.Equal(first, Land(strangers: 7));

        (Vector3, Vector3, Vector3) Land(int strangers)
        {
            for (var i = 0; i < strangers; i++)
                At(100 + 3 * i, 50).AddComponent(new BoxCollider());
            At(0, 0).AddComponent(new MeshCollider { Mesh = Grid(8) });
            // At 2.5 wide, turned and slightly tilted, the box spans several unit squares and so
            // meets many triangles.
            var box = At(0.3f, 1, 0.2f).AddComponent(new BoxCollider { Size = new Vector3(2.5f, 0.5f, 2.5f) });
            box.Transform.Rotation = Quaternion.Euler(3, 20, 2);
            box.Owner.AddComponent<Body>();
            var ear = Ear.On(box);
            StepUntil(() => ear.Heard == "hit", 2);
            return (ear.Hit.Point, ear.Hit.Normal, ear.Hit.Impulse);
        }

        // A floor of unit squares, each of two triangles, round the origin.
        static Rendering.Mesh Grid(int side)
        {
            // For 8 squares a side there are 9 corners a side, from -4 to 4. Corner 10 is column 1
            // of row 1, at (-3, 0, -3).
            var corners = Enumerable
                .Range(0, (side + 1) * (side + 1))
                .Select(i => new Vector3(i % (side + 1) - side / 2f, 0, i / (side + 1) - side / 2f));
            // Turns a square's number into that of its first corner, stepping over the last corner
            // of each row: with side 8, square 8 starts row 1 at corner 9. Both triangles are
            // wound so that they face up.
            var squares = Enumerable
                .Range(0, side * side)
                .Select(i => i % side + i / side * (side + 1))
                .SelectMany(at => new[] { at, at + side + 1, at + 1, at + 1, at + side + 1, at + side + 2 });
            return new Rendering.Mesh { Vertices = [.. corners], Triangles = [.. squares] };
        }
    }

    [Theory, BothWorlds]
    public void Triggers_notice_moves_resizes_and_enabling_without_any_body(Dimensions world)
    {
        var stage = new Stage(world);
        var zone = stage.Box(0, 0);
        zone.IsTrigger = true;
        var (ear, visitor) = (Ear.On(zone), stage.Ball(3, 0));
        Expect("", () => { });
        // The half width and the radius add up to 1, so at 0.9 along x the ball reaches in.
        Expect("in", () => visitor.Transform.Position = Vector3.Right * 0.9f);
        // At (0.9, 0.9) the ball's centre is 0.57 from the box's corner, beyond its radius of 0.5,
        // although the bounding boxes still overlap.
        Expect("in out", () => visitor.Transform.Position = new Vector3(0.9f, 0.9f, 0));
        // Here the zone changes and the visitor stays put: half of 3 is 1.5, which takes in the
        // ball's centre.
        Expect("in out in", () => zone.Transform.LocalScale = new Vector3(3));
        // Switched off and on between steps, the visitor counts as new in both worlds, but only
        // the 2D one tells the "out" before the second "in".
        Expect(
            world == Dimensions.Two ? "in out in out in" : "in out in in",
            () =>
            {
                visitor.Enabled = false;
                visitor.Enabled = true;
            }
        );

        void Expect(string heard, Action change)
        {
            // The change is made between steps, and four steps then give notices time to arrive
            // and any surplus ones time to show.
            change();
            Step(4);
            Assert.Equal(heard, ear.Heard);
        }
    }

    /// <summary>
    /// A pair of which neither side changes goes on touching while something else moves, and is told once to each
    /// side; a collider that nobody listens to is still found by the still trigger that it enters.
    /// </summary>
    [Theory, BothWorlds]
    public void A_touch_that_nothing_changes_lasts_while_others_move(Dimensions world)
    {
        var stage = new Stage(world);
        var zone = stage.Box(0, 0, 2, 2);
        zone.IsTrigger = true;
        var (zoneEar, sitterEar) = (Ear.On(zone), Ear.On(stage.Ball(0.5f, 0, 0.3f)));
        var mover = stage.Ball(10, 0, 0.3f);
        for (var i = 0; i < 10; i++)
        {
            // Hops between 10 and 11, so that something in the world changes each frame while the
            // touching pair lies still.
            mover.Transform.Position = new Vector3(10 + i % 2, 0, 0);
            Step(1);
        }
        Assert.Equal(("in", "in"), (zoneEar.Heard, sitterEar.Heard));
        Assert.True(zoneEar.Stays >= 6 && sitterEar.Stays >= 6, $"{zoneEar.Stays} and {sitterEar.Stays} stays");

        // The mover now spans -0.8 to -0.2 and the sitter starts at 0.2, so the mover enters the
        // zone without touching the sitter. It has no Ear, yet the zone must notice it.
        mover.Transform.Position = new Vector3(-0.5f, 0, 0);
        Step(2);
        Assert.Equal(("in in", "in"), (zoneEar.Heard, sitterEar.Heard));
        sitterEar.Transform.Position = new Vector3(5, 5, 0);
        Step(2);
        // Only the sitter has left. The mover is still inside, so the zone hears one "out" for its
        // two "in".
        Assert.Equal(("in in out", "in out"), (zoneEar.Heard, sitterEar.Heard));
    }

    /// <summary>
    /// A trigger below a kinematic body that the game moves, as a hole carries the opening that things fall through:
    /// a body asleep in it and a kinematic one go on staying there while they lie inside, and once it has moved on
    /// each is told it has left and is told of staying no more, though neither has moved.
    /// </summary>
    [Theory, BothWorlds]
    public void A_carried_trigger_keeps_what_rests_in_it_and_lets_it_go_when_it_moves_on(Dimensions world)
    {
        var stage = new Stage(world);
        stage.Floor();
        var carrier = stage.Body(stage.Ball(0, 3, 0.1f));
        carrier.IsKinematic = true;
        // Spans heights 0.05 to 1.05, just clear of the floor, which would otherwise be a third
        // thing inside.
        var zone = stage.Box(0, 0.55f, 3, 1);
        zone.IsTrigger = true;
        zone.Transform.SetParent(carrier.Transform);
        var ear = Ear.On(zone);
        var sleeper = stage.Body(stage.Ball(0.5f, 0.3f, 0.3f));
        stage.Body(stage.Box(-0.8f, 0.3f, 0.3f, 0.3f)).IsKinematic = true;
        StepUntil(() => sleeper.IsSleeping, 4);
        Assert.Equal("in in", ear.Heard);

        var stays = ear.Stays;
        StepSeconds(1);
        // Two bodies lie inside, so the zone hears about 2 × 50 stays in a second.
        Assert.InRange(ear.Stays - stays, 98, 102);

        carrier.Transform.Position = new Vector3(8, 3, 0);
        // Lets the "out" notices arrive before the stays are counted anew; from then on there must
        // be none.
        Step(3);
        stays = ear.Stays;
        StepSeconds(1);
        Assert.Equal(("in in out out", 0), (ear.Heard, ear.Stays - stays));
    }

    /// <summary>Two circles meet where their radii reach, not where their boxes do.</summary>
    [Fact]
    public void Circle_triggers_meet_where_their_radii_reach()
    {
        var zone = At(0, 0).AddComponent(new CircleCollider2D { Radius = 0.5f });
        zone.IsTrigger = true;
        var ear = Ear.On(zone);
        // The centres are 1.06 apart and the radii add up to 1, so the circles miss, though their
        // boxes overlap. At 0.68 the distance is 0.96 and they meet.
        var visitor = At(0.75f, 0.75f).AddComponent(new CircleCollider2D { Radius = 0.5f });
        Step(2);
        Assert.Equal("", ear.Heard);
        visitor.Transform.Position = new Vector3(0.68f, 0.68f, 0);
        Step(2);
        Assert.Equal("in", ear.Heard);
        visitor.Transform.Position = new Vector3(1.4f, 1.4f, 0);
        Step(2);
        Assert.Equal("in out", ear.Heard);
        // At (1.4, 1.4) the distance is 1.98. A zone scaled to radius 1.5 plus the visitor's 0.5
        // reaches 2, just enough.
        zone.Transform.LocalScale = new Vector3(3);
        Step(2);
        Assert.Equal("in out in", ear.Heard);
    }

    /// <summary>A piece far inside a large trigger, and one that only its box reaches past a corner.</summary>
    [Fact]
    public void A_trigger_tells_pieces_deep_inside_and_not_those_that_only_near_its_corner()
    {
        var zone = At(0, 0).AddComponent(new BoxCollider { Size = new Vector3(20) });
        zone.IsTrigger = true;
        var piece = At(30, 0).AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 2 });
        var ear = Ear.On(piece);
        // The box's corner is at (10, 10), 0.71 from the capsule's centre. The capsule lies across
        // the diagonal, so its radius of 0.3 falls short while its bounding box reaches inside.
        Expect("", new Vector3(10.5f, 10.5f, 0), Quaternion.Euler(0, 0, 45));
        Expect("in", new Vector3(1, 2, 3), Quaternion.Euler(10, 20, 30));
        var stays = ear.Stays;
        // Moving about inside the zone gives no second "in", only further stays.
        Expect("in", new Vector3(-4, 0, 1), Quaternion.Identity);
        Assert.True(ear.Stays > stays);
        Expect("in out", new Vector3(30, 0, 0), Quaternion.Identity);

        void Expect(string heard, Vector3 position, Quaternion rotation)
        {
            piece.Transform.SetPositionAndRotation(position, rotation);
            Step(4);
            Assert.Equal(heard, ear.Heard);
        }
    }

    [Theory, BothWorlds]
    public void Solids_moved_by_transform_report_contact_but_scenery_does_not(Dimensions world)
    {
        var stage = new Stage(world);
        var ear = Ear.On(stage.Box(0, 0));
        // This box overlaps the first by 0.1, but neither moves, so nothing is told.
        stage.Box(0, -0.9f);
        var mover = stage.Ball(3, 0.2f);
        Step(4);
        Assert.Equal("", ear.Heard);
        // Moved by its transform, without a body, the ball now reaches 0.05 into the upper box and
        // stays clear of the lower one.
        mover.Transform.Position = new Vector3(0.95f, 0.2f, 0);
        Step(4);
        Assert.Equal("hit", ear.Heard);
        Near(Vector3.Left, ear.Hit.Normal);
    }

    [Theory, BothWorlds]
    public void A_bullet_pooled_by_its_handler_hits_once_and_its_target_still_hears(Dimensions world)
    {
        var stage = new Stage(world);
        // The boxes begin 0.1 above and below the bullet's centre, so its radius of 0.5 overlaps
        // both from the start.
        Ear[] targets = [Ear.On(stage.Box(0, 0.6f)), Ear.On(stage.Box(0, -0.6f))];
        var bullet = stage.Ball(0, 0);
        bullet.IsTrigger = true;
        Ear.On(bullet).Entered = _ => bullet.Owner.SetActive(false);
        Step(4);
        // The first notice switches the bullet off, so the second box must hear nothing, while the
        // box that was hit still hears its side. Which of the two it is stays open.
        Assert.Single(targets, target => target.Heard.StartsWith("in"));
    }

    [Theory, BothWorlds]
    public void Handlers_may_rearrange_the_scene_or_fail(Dimensions world)
    {
        var stage = new Stage(world);
        var floor = stage.Floor();
        // Five balls in a row land together, and each handler does something different to the
        // scene in the midst of the notices.
        var bodies = Enumerable.Range(0, 5).Select(i => stage.Body(stage.Ball(2 * i, 1))).ToArray();
        Ear.On(bodies[0]).Entered = _ => bodies[0].Owner.DestroyNow();
        Ear.On(bodies[1]).Entered = _ => (bodies[1].IsKinematic, bodies[1].Transform.Parent) = (true, floor.Transform);
        Ear.On(bodies[2]).Entered = _ => stage.Weld(bodies[2]);
        Ear.On(bodies[3]).Entered = _ => bodies[3].Owner.RequireComponent<ColliderBase>().IsTrigger = true;
        Ear.On(bodies[4]).Entered = _ => throw new InvalidOperationException();
        StepSeconds(1);
        // The one exception is the last ball's own. It must not keep the other handlers from
        // running, and none of their changes may throw.
        Assert.Single(TakeExceptions());
        floor.Enabled = false;
        StepSeconds(1);
        // With the floor disabled, the kinematic ball and the one welded to the world stay up; the
        // one turned trigger and the one whose handler threw are down. The destroyed first ball is
        // left out.
        Assert.Equal([false, false, true, true], bodies[1..].Select(body => body.Transform.Position.Y < -1));
    }

    [Theory, BothWorlds]
    public void Both_parties_hear_a_touch_in_its_step_whatever_the_first_one_changes(Dimensions world)
    {
        var stage = new Stage(world);
        stage.Floor();
        var (eater, eaten) = (stage.Body(stage.Ball(0, 0.5f)), stage.Body(stage.Ball(3, 0.5f)));
        var heardAt = new List<(string Who, int Frame)>();
        // Both balls also touch the floor, so each handler first checks who the other party is.
        Ear.On(eater).Entered = other =>
        {
            if (other.Owner != eaten.Owner)
                return;
            heardAt.Add(("eater", Time.Frame));
            eater.Owner.RequireComponent<ColliderBase>().IsTrigger = true;
            eater.Kind = BodyKind.Static;
            // Destroy leaves the eaten ball alive for the moment, so it can still hear of the
            // touch that ends it.
            eaten.Owner.Destroy();
        };
        Ear.On(eaten).Entered = other =>
        {
            if (other.Owner == eater.Owner)
                heardAt.Add(("eaten", Time.Frame));
        };
        Step(2);
        Push(eater, 6, 0);
        StepUntil(() => !eaten.IsAlive, 2);
        StepSeconds(0.5f);

        Assert.Equal(["eater", "eaten"], heardAt.Select(heard => heard.Who));
        // The eaten ball hears in the same frame, although by then the eater is a static trigger.
        Assert.Equal(heardAt[0].Frame, heardAt[1].Frame);
        // The balls are 1 across, so the eater meets the one at 3 when it is near 2. Having turned
        // static, it must still be there half a second later.
        Near(new(2, 0.5f, 0), eater.Transform.Position, 1);
    }

    [Fact]
    public void Contacts_are_told_once_both_worlds_have_stepped()
    {
        var (flat, solid) = (new Stage(Dimensions.Two), new Stage(Dimensions.Three));
        // One ball in each world falls from high up and is still moving when the others land,
        // which makes it a sign that its world has stepped.
        var fallers = new[] { flat, solid }.Select(stage => stage.Body(stage.Ball(50, 100))).ToArray();
        var watch = At(0, 0).AddComponent(new StepWatch { Watched = fallers });
        var heard = new List<string>();
        foreach (var stage in new[] { flat, solid })
        {
            stage.Floor();
            // Each landing notes whether it is told within the physics step and whether the
            // fallers of both worlds have already moved in it.
            Ear.On(stage.Body(stage.Ball(0, 1))).Entered = _ =>
                heard.Add($"{Time.InPhysicsStep} {watch.HaveAllMoved()}");
        }
        StepUntil(() => heard.Count == 2, 2);
        Assert.All(heard, each => Assert.Equal("True True", each));
    }

    [Fact]
    public void A_step_by_hand_tells_at_once_and_a_vanishing_one_only_brings_colliders_up_to_date()
    {
        World2D.Settings = World2D.Settings with { StepsAutomatically = false };
        var stage = new Stage(Dimensions.Two);
        var floor = Ear.On(stage.Floor());
        var ball = (Body2D)stage.Body(stage.Ball(0, 0.6f));
        var anchor = At(0, 3).AddComponent(new Body2D { Kind = BodyKind.Static });
        // A break force of 1 is less than the pull of the falling ball, so the joint shows whether
        // a step really solved anything.
        var joint = anchor.Owner.AddComponent(new DistanceJoint2D { ConnectedBody = ball, BreakForce = 1 });
        Step();

        // So short a step must not move the ball, tell a touch or break the joint, but the query
        // below must find the ball where it was placed.
        World2D.Step(Time.FixedStep * 1e-17f);
        Assert.Equal(("", 0.6f), (floor.Heard, ball.Position.Y));
        Assert.True(joint.IsAlive);
        Assert.Contains(World2D.OverlapPoint(new(0, 0.6f)), collider => collider.Owner == ball.Owner);

        // The ball has 0.1 to fall. No frame is played here, so the notice has to come out of
        // World2D.Step itself.
        for (var i = 0; i < 100 && floor.Heard == ""; i++)
            World2D.Step(Time.FixedStep);
        Assert.Equal("hit", floor.Heard);
        Assert.False(joint.IsAlive);
    }

    [Theory, BothWorlds]
    public void The_pointer_picks_the_collider_under_it(Dimensions world)
    {
        var stage = new Stage(world);
        var camera = At(0, 0, -10).AddComponent<Rendering.Camera>();
        var (target, picks) = (stage.Box(1, 2), new List<Rendering.Pick>());
        stage.Box(-1, 0);
        Rendering.ColliderPointer.PickAll(
            camera,
            camera.WorldToScreenPoint(new Vector3(1, 2, 0)).XY,
            LayerMask.All,
            picks
        );
        Assert.Same(target.Owner, Assert.Single(picks).Target);
    }
}

/// <summary>Notes where some bodies stand when each physics step begins.</summary>
public sealed class StepWatch : Component
{
    /// <summary>
    /// Empty until the first physics step, so HaveAllMoved may be asked only after one has begun if
    /// there are bodies to watch.
    /// </summary>
    private Vector3[] atStart = [];

    public BodyBase[] Watched { get; init; } = [];

    /// <summary>Whether every watched body has moved since this physics step began.</summary>
    public bool HaveAllMoved() =>
        Watched.Select((body, i) => body.Transform.Position != atStart[i]).All(moved => moved);

    /// <summary>
    /// Takes a new snapshot at each step, in the order of Watched, because HaveAllMoved pairs the
    /// two by index.
    /// </summary>
    protected override void OnPhysicsStep() => atStart = [.. Watched.Select(body => body.Transform.Position)];
}

public sealed class TouchOrderTests : EngineTest
{
    private const int Balls = 12;
    private const int Bystanders = 7;
    private const int PlayedFrames = 180;
    private const int HashCodesTaken = 1000;

    [Theory, BothWorlds]
    public void The_same_scene_played_twice_touches_in_the_same_order(Dimensions world)
    {
        var first = Play(world, bystanders: 0);
        Restart();
        // The second run has other colliders in its world and other hash codes on its objects; neither may change
        // the order in which the same touches are heard.
        for (int i = 0; i < HashCodesTaken; i++)
            _ = new object().GetHashCode();
        var second = Play(world, bystanders: Bystanders);

        // Guards against an empty comparison: two runs that heard nothing would be equal too.
        Assert.True(first.Count > Balls, $"The scene should touch often; it touched {first.Count} times.");
        Assert.Equal(first, second);
    }

    /// <summary>A row of balls that drop through a trigger onto a floor, all at once; every enter in the order heard.</summary>
    private List<string> Play(Dimensions world, int bystanders)
    {
        var stage = new Stage(world);
        for (int i = 0; i < bystanders; i++)
            stage.Ball(100 + i * 3, 100);
        var heard = new List<string>();
        // Shared with the handlers, which write the current frame into their entries; that is why
        // the loop below advances this variable and not one of its own.
        int frame = 0;
        Listen(stage.Floor(), "floor");
        var zone = stage.Box(0, 1, width: 12);
        zone.IsTrigger = true;
        Listen(zone, "zone");
        for (int i = 0; i < Balls; i++)
        {
            // The balls are 1.1 apart and 0.8 across, so neighbours start clear of each other. Odd
            // ones hang 0.05 higher, which leaves two groups that fall level, and so touches that
            // come at the same time and need a settled order.
            var ball = stage.Ball(i * 1.1f - 6, 2 + i % 2 * 0.05f, 0.4f);
            stage.Body(ball);
            Listen(ball, $"ball{i}");
        }
        for (; frame < PlayedFrames; frame++)
            Step();
        return heard;

        void Listen(ColliderBase collider, string name)
        {
            collider.Owner.Name = name;
            // An entry names the frame, the listener and the other party, so a swap within one
            // frame shows as well as a touch that comes a frame late.
            Ear.On(collider).Entered = other => heard.Add($"{frame} {name} {other.Owner.Name}");
        }
    }
}
