/*
 * Checks how ropes meet colliders of both worlds: resting on them, being filtered by category, and
 * pushing bodies. Slab and Lay build each scene, the frames are stepped, and the particles'
 * positions are then read back. Where contacts matter, the rope is made a child of a RopeSolver,
 * whose list and event are both examined.
 */
using Krin.Engine.Rendering;

namespace Krin.Engine.Physics.Tests;

public sealed class RopeContactTests : EngineTest
{
    private static Rope Lay(Vector3 from, Vector3 to, Transform? parent = null)
    {
        var rope = new SceneObject("Rope", parent).AddComponent<Rope>();
        rope.Build(from, to);
        return rope;
    }

    public enum Ground
    {
        Box,
        FlatBox,
        Mesh,
        ConvexMesh,
    }

    /// <summary>A slab four wide whose top is at zero.</summary>
    private static ColliderBase Slab(Ground ground)
    {
        if (ground is Ground.Box or Ground.FlatBox)
            return new Stage(ground == Ground.Box ? Dimensions.Three : Dimensions.Two).Box(0, -0.5f, width: 4);
        // The mesh is a unit cube, so scale gives it the slab's size, and its centre at -0.5 puts
        // the top at zero.
        var slab = Stage.At(0, -0.5f);
        slab.Transform.LocalScale = new Vector3(4, 1, 4);
        return slab.AddComponent(new MeshCollider { Mesh = Primitives.Cube, IsConvex = ground == Ground.ConvexMesh });
    }

    [Theory]
    [InlineData(Ground.Box)]
    [InlineData(Ground.FlatBox)]
    [InlineData(Ground.Mesh)]
    [InlineData(Ground.ConvexMesh)]
    public void A_rope_comes_to_rest_on_a_collider_and_reports_its_contacts(Ground ground)
    {
        var box = Slab(ground);
        var solver = new SceneObject("Solver").AddComponent<RopeSolver>();
        var rope = Lay(new Vector3(-1, 0.5f, 0), new Vector3(1, 0.5f, 0), solver.Transform);
        var heard = new List<RopeContact>();
        // The event is gathered over all steps, while Contacts is read once at the end.
        solver.ContactsFound += (_, contacts) => heard.AddRange(contacts);

        Step(90);
        for (var i = 0; i < rope.ParticleCount; i++)
            Assert.InRange(rope.GetPosition(i).Y, rope.Radius - 0.01f, rope.Radius + 0.02f);
        // At rest each particle has one contact, with none doubled where the mesh's triangles
        // join.
        Assert.Equal(rope.ParticleCount, solver.Contacts.Count);
        Assert.All(
            solver.Contacts,
            contact =>
            {
                Assert.Same(box, contact.Collider);
                Assert.Same(rope, contact.Rope);
                Stage.Near(Vector3.UnitY, contact.Normal, 0.01f);
                Assert.InRange(contact.Distance, -0.01f, 0.01f);
                // A resting contact carries a particle's weight over one step, 0.1 * 9.81 / 60 or
                // about 0.016; half to twice that is accepted, as the solver spreads the load
                // unevenly.
                Assert.InRange(contact.NormalImpulse, 0.5f * 0.1f * 9.81f / 60, 2f * 0.1f * 9.81f / 60);
            }
        );
        Assert.NotEmpty(heard);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void A_collider_meets_only_the_rope_categories_it_names(int category, bool meets)
    {
        var box = Slab(Ground.Box);
        // The mask has bits 0 and 1 set, so category 0 is held above the slab's top and category 3
        // falls through it.
        box.Owner.AddComponent(new RopeCollider { CollidesWith = 1 << 0 | 1 << 1 });
        var rope = Lay(new Vector3(-1, 0.5f, 0), new Vector3(1, 0.5f, 0));
        rope.Category = category;
        Step(60);
        Assert.Equal(meets, rope.GetPosition(rope.ParticleCount / 2).Y > 0);
    }

    [Theory]
    [InlineData(Dimensions.Three)]
    [InlineData(Dimensions.Two)]
    public void A_falling_rope_pushes_a_floating_body_down(Dimensions dimensions)
    {
        var stage = new Stage(dimensions);
        var body = stage.Body(stage.Box(0, 0, width: 2, height: 0.2f));
        (body as Body)?.UseGravity = false;
        (body as Body2D)?.GravityScale = 0;
        // With gravity off for the body, whichever world it belongs to, any downward motion comes
        // from the rope.
        body.Mass = 0.5f;
        var rope = Lay(new Vector3(-0.9f, 1, 0), new Vector3(0.9f, 1, 0));
        Step(40);
        Assert.True(Stage.VelocityOf(body).Y < -0.1f, $"The body moves at {Stage.VelocityOf(body)}.");
        Assert.True(body.Transform.Position.Y < -0.05f, $"The body is at {body.Transform.Position}.");
        // The rope must also stay above the body's centre, which shows that it pushed the body and
        // did not pass through it.
        Assert.All(
            Enumerable.Range(0, rope.ParticleCount),
            i => Assert.True(rope.GetPosition(i).Y > body.Transform.Position.Y)
        );
    }
}
