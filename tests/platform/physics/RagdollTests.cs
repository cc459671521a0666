using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

public sealed class RagdollTests : EngineTest
{
    /// <summary>
    /// A standing figure whose legs sit beside its trunk, not under it, as an animated rig has them: gone limp with
    /// a shove, it falls, comes to rest on the floor and keeps every part at its place on the trunk.
    /// </summary>
    [Fact]
    public void A_figure_gone_limp_falls_in_one_piece_with_its_loose_legs_hung_from_the_trunk()
    {
        new Stage(Dimensions.Three).Floor();
        var figure = At(0, 0);
        var ragdoll = figure.AddComponent<Ragdoll>();
        var trunk = Part(figure.Transform, 0, 1.2f, new Vector3(0.3f, 0.4f, 0.2f), default);
        var head = Part(trunk, 0, 0.4f, new Vector3(0.3f), new Vector3(0, -0.15f, 0));
        Transform[] limbs =
        [
            Part(trunk, -0.22f, 0.15f, new Vector3(0.1f, 0.35f, 0.1f), new Vector3(0, 0.15f, 0)),
            Part(trunk, 0.22f, 0.15f, new Vector3(0.1f, 0.35f, 0.1f), new Vector3(0, 0.15f, 0)),
            Part(figure.Transform, -0.08f, 0.8f, new Vector3(0.12f, 0.4f, 0.12f), new Vector3(0, 0.2f, 0)),
            Part(figure.Transform, 0.08f, 0.8f, new Vector3(0.12f, 0.4f, 0.12f), new Vector3(0, 0.2f, 0)),
        ];
        var reach = limbs.Append(head).Select(part => Vector3.Distance(part.Position, trunk.Position)).ToList();

        ragdoll.GoLimp(new Vector3(0, 0, 3));
        ragdoll.GoLimp();
        Assert.Equal(6, ragdoll.Bodies.Count);
        Assert.Equal(6, figure.GetComponentsInChildren<Body>().Length);
        StepSeconds(0.1f);
        Assert.True(trunk.Position.Z > 0.1f, "The shove did not carry the figure.");
        StepUntil(() => ragdoll.Bodies.All(body => body.IsSleeping), 10);

        Assert.InRange(trunk.Position.Y, 0.05f, 0.45f);
        foreach (var (part, rest) in limbs.Append(head).Zip(reach))
            Assert.InRange(Vector3.Distance(part.Position, trunk.Position), rest * 0.7f, rest * 1.3f);
    }

    /// <summary>
    /// A figure hung from a point above it, whose arm lies against its head, stays hanging when it goes limp, swings
    /// on it when pushed, and with some drag comes to rest still hanging from it: its parts pass through each other
    /// rather than push each other about.
    /// </summary>
    [Fact]
    public void A_figure_hung_from_a_point_swings_on_it_and_settles_on_it()
    {
        new Stage(Dimensions.Three);
        var figure = At(0, 0);
        var ragdoll = figure.AddComponent<Ragdoll>();
        var trunk = Part(figure.Transform, 0, 1.2f, new Vector3(0.3f, 0.4f, 0.2f), default);
        Part(trunk, 0, 0.4f, new Vector3(0.5f, 0.3f, 0.3f), new Vector3(0, -0.15f, 0));
        Part(trunk, 0.2f, 0.2f, new Vector3(0.1f, 0.35f, 0.1f), new Vector3(0, 0.15f, 0));
        var top = new Vector3(0, 4, 0);
        (ragdoll.HangsFrom, ragdoll.PartsCollide, ragdoll.Drag) = (trunk.InverseTransformPoint(top), false, 1);

        ragdoll.GoLimp();
        StepSeconds(1);
        Assert.Equal(2.8f, Vector3.Distance(top, trunk.Position), 0.1f);
        Push(ragdoll.Bodies[0], 2, 0);
        StepSeconds(0.3f);
        Assert.True(trunk.Position.X > 0.1f, "The push did not swing the figure.");
        Assert.Equal(2.8f, Vector3.Distance(top, trunk.Position), 0.1f);
        StepSeconds(10);
        Assert.Equal(2.8f, Vector3.Distance(top, trunk.Position), 0.1f);
        Assert.All(
            ragdoll.Bodies,
            body => Assert.True(body.Velocity.Length() < 0.05f, "The figure did not come to rest.")
        );
    }

    /// <summary>
    /// A flat figure, made under a body that no longer moves as a dead figure's is, falls onto the 2D floor in one
    /// piece when it goes limp, and a ball shot into it knocks it along; its bodies are the 2D world's alone.
    /// </summary>
    [Fact]
    public void A_flat_figure_falls_in_the_plane_and_a_shot_knocks_it_along()
    {
        new Stage(Dimensions.Two).Floor();
        var holder = At(0, 0);
        holder.AddComponent(new Body2D { Kind = BodyKind.Static });
        var figure = At(0, 0, parent: holder.Transform);
        var ragdoll = figure.AddComponent(new Ragdoll { Flat = true, PartsCollide = false });
        var trunk = Part(figure.Transform, 0, 1.2f, new Vector3(0.3f, 0.4f, 0.2f), default);
        var head = Part(trunk, 0, 0.4f, new Vector3(0.3f), new Vector3(0, -0.15f, 0));
        Part(trunk, 0.22f, 0.15f, new Vector3(0.1f, 0.35f, 0.1f), new Vector3(0, 0.15f, 0));
        Part(figure.Transform, 0.08f, 0.8f, new Vector3(0.12f, 0.4f, 0.12f), new Vector3(0, 0.2f, 0));
        float neck = Vector3.Distance(head.Position, trunk.Position);

        ragdoll.GoLimp(new Vector3(1, 0, 0));
        Assert.Equal(4, ragdoll.FlatBodies.Count);
        Assert.Empty(figure.GetComponentsInChildren<Body>());
        StepSeconds(3);
        Assert.InRange(trunk.Position.Y, 0.05f, 0.5f);
        Assert.InRange(Vector3.Distance(head.Position, trunk.Position), neck * 0.7f, neck * 1.3f);

        float before = trunk.Position.X;
        var shot = At(before - 2, trunk.Position.Y + 0.05f);
        shot.AddComponent(new CircleCollider2D { Radius = 0.1f });
        var ball = shot.AddComponent(new Body2D { Mass = 2, GravityScale = 0 });
        ball.Velocity = new Vector2(25, 0);
        StepSeconds(0.6f);
        Assert.True(trunk.Position.X > before + 0.3f, "The shot did not knock the figure along.");
    }

    private static Transform Part(Transform parent, float x, float y, Vector3 size, Vector3 joint)
    {
        var part = new SceneObject("Part", parent);
        part.Transform.LocalPosition = new Vector3(x, y, 0);
        part.AddComponent(new RagdollPart { Size = size, Joint = joint });
        return part.Transform;
    }
}
