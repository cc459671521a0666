using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

public sealed class TouchTests : EngineTest
{
    [Theory, BothWorlds]
    public void A_landing_reaches_both_parties_and_stays_through_sleep(Dimensions world)
    {
        var stage = new Stage(world);
        var floor = Ear.On(stage.Floor());
        var body = stage.Body(stage.Ball(2, 1.75f));
        body.Mass = 2;
        var ball = Ear.On(body);
        StepUntil(() => body.IsSleeping, 4);

        Assert.Equal(("hit", "hit"), (ball.Heard, floor.Heard));
        Near(new(2, 0, 0), ball.Hit.Point, 0.12f);
        Near(Vector3.Up, ball.Hit.Normal);
        Near(Vector3.Down, floor.Hit.Normal);
        Near(Vector3.Up * 5, ball.Hit.Velocity, 0.3f);
        Near(Vector3.Up * 10, ball.Hit.Impulse, 3);

        var stays = ball.Stays;
        StepSeconds(1);
        Assert.InRange(ball.Stays - stays, 49, 51);
        Push(body, 0, 5);
        StepSeconds(0.2f);
        Assert.Equal(("hit part", "hit part"), (ball.Heard, floor.Heard));
    }

    [Theory, BothWorlds]
    public void Triggers_notice_moves_resizes_and_enabling_without_any_body(Dimensions world)
    {
        var stage = new Stage(world);
        var zone = stage.Box(0, 0);
        zone.IsTrigger = true;
        var (ear, visitor) = (Ear.On(zone), stage.Ball(3, 0));
        Expect("", () => { });
        Expect("in", () => visitor.Transform.Position = Vector3.Right * 0.9f);
        Expect("in out", () => visitor.Transform.Position = new Vector3(0.9f, 0.9f, 0));
        Expect("in out in", () => zone.Transform.LocalScale = new Vector3(3));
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
            change();
            Step(4);
            Assert.Equal(heard, ear.Heard);
        }
    }

    [Theory, BothWorlds]
    public void Solids_moved_by_transform_report_contact_but_scenery_does_not(Dimensions world)
    {
        var stage = new Stage(world);
        var ear = Ear.On(stage.Box(0, 0));
        stage.Box(0, -0.9f);
        var mover = stage.Ball(3, 0.2f);
        Step(4);
        Assert.Equal("", ear.Heard);
        mover.Transform.Position = new Vector3(0.95f, 0.2f, 0);
        Step(4);
        Assert.Equal("hit", ear.Heard);
        Near(Vector3.Left, ear.Hit.Normal);
    }

    [Theory, BothWorlds]
    public void A_bullet_pooled_by_its_handler_hits_once_and_its_target_still_hears(Dimensions world)
    {
        var stage = new Stage(world);
        Ear[] targets = [Ear.On(stage.Box(0, 0.6f)), Ear.On(stage.Box(0, -0.6f))];
        var bullet = stage.Ball(0, 0);
        bullet.IsTrigger = true;
        Ear.On(bullet).Entered = _ => bullet.Owner.SetActive(false);
        Step(4);
        Assert.Single(targets, target => target.Heard.StartsWith("in"));
    }

    [Theory, BothWorlds]
    public void Handlers_may_rearrange_the_scene_or_fail(Dimensions world)
    {
        var stage = new Stage(world);
        var floor = stage.Floor();
        var bodies = Enumerable.Range(0, 5).Select(i => stage.Body(stage.Ball(2 * i, 1))).ToArray();
        Ear.On(bodies[0]).Entered = _ => bodies[0].Owner.DestroyNow();
        Ear.On(bodies[1]).Entered = _ => (bodies[1].IsKinematic, bodies[1].Transform.Parent) = (true, floor.Transform);
        Ear.On(bodies[2]).Entered = _ => stage.Weld(bodies[2]);
        Ear.On(bodies[3]).Entered = _ => bodies[3].Owner.RequireComponent<ColliderBase>().IsTrigger = true;
        Ear.On(bodies[4]).Entered = _ => throw new InvalidOperationException();
        StepSeconds(1);
        Assert.Single(TakeExceptions());
        floor.Enabled = false;
        StepSeconds(1);
        Assert.Equal([false, false, true, true], bodies[1..].Select(body => body.Transform.Position.Y < -1));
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
        int frame = 0;
        Listen(stage.Floor(), "floor");
        var zone = stage.Box(0, 1, width: 12);
        zone.IsTrigger = true;
        Listen(zone, "zone");
        for (int i = 0; i < Balls; i++)
        {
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
            Ear.On(collider).Entered = other => heard.Add($"{frame} {name} {other.Owner.Name}");
        }
    }
}
