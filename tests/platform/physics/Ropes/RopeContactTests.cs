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
        solver.ContactsFound += (_, contacts) => heard.AddRange(contacts);

        Step(90);
        for (var i = 0; i < rope.ParticleCount; i++)
            Assert.InRange(rope.GetPosition(i).Y, rope.Radius - 0.01f, rope.Radius + 0.02f);
        Assert.Equal(rope.ParticleCount, solver.Contacts.Count);
        Assert.All(
            solver.Contacts,
            contact =>
            {
                Assert.Same(box, contact.Collider);
                Assert.Same(rope, contact.Rope);
                Stage.Near(Vector3.UnitY, contact.Normal, 0.01f);
                Assert.InRange(contact.Distance, -0.01f, 0.01f);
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
        box.Owner.AddComponent(new RopeCollider { CollidesWith = 1 << 0 | 1 << 1 });
        var rope = Lay(new Vector3(-1, 0.5f, 0), new Vector3(1, 0.5f, 0));
        rope.Category = category;
        Step(60);
        Assert.Equal(meets, rope.GetPosition(rope.ParticleCount / 2).Y > 0);
    }
}
