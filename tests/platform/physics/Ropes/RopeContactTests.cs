namespace Krin.Engine.Physics.Tests;

public sealed class RopeContactTests : EngineTest
{
    private static Rope Lay(Vector3 from, Vector3 to, Transform? parent = null)
    {
        var rope = new SceneObject("Rope", parent).AddComponent<Rope>();
        rope.Build(from, to);
        return rope;
    }

    [Theory]
    [InlineData(Dimensions.Three)]
    [InlineData(Dimensions.Two)]
    public void A_rope_comes_to_rest_on_a_box_and_reports_its_contacts(Dimensions dimensions)
    {
        var box = new Stage(dimensions).Box(0, -0.5f, width: 4);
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
}
