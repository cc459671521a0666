/*
 * Pours the same mix of boxes and circles into a bin twice, as scene objects and as bare Aether
 * bodies, and leaves rounds and timing to Heap.Compare. Both builders take their places from Start
 * and Bin and choose the shape by whether the index is even, so a change to one must be made in
 * the other.
 */
using Krin.Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Krin.Benchmarking.Physics;

/// <summary>Boxes and circles as scene objects against the same bodies in bare Aether.Physics2D.</summary>
public static class Physics2DBenchmark
{
    private static readonly (Vector2 Center, Vector2 Size)[] Bin =
    [
        (new(0, -1), new(70, 2)),
        (new(-34, 20), new(2, 40)),
        (new(34, 20), new(2, 40)),
    ];

    [Benchmark("physics2d")]
    public static Comparison Run() => Heap.Compare(PourScene, PourBare);

    /// <summary>
    /// Rows of 50, 1.3 apart, make 20 layers. Body 51 has a jog of 0.03 and starts at (-30.511,
    /// 1.95). The outermost boxes stay just inside the walls' inner faces at 33.
    /// </summary>
    private static Vector2 Start(int i) => new Vector2(i % 50 - 24.5f + Heap.Jog(i), i / 50 + 0.5f) * 1.3f;

    private static void PourScene(Transform root)
    {
        foreach (var (center, size) in Bin)
            Heap.Place(root, center.WithZ(0), new BoxCollider2D { Size = size });
        for (var i = 0; i < Heap.Bodies; i++)
            Heap.Place(root, Start(i).WithZ(0), i % 2 == 0 ? new BoxCollider2D() : new CircleCollider2D())
                .AddComponent<Body2D>();
    }

    private static Action PourBare()
    {
        var world = new World(new AetherVector(0, -9.81f));
        foreach (var (center, size) in Bin)
            world.CreateRectangle(size.X, size.Y, 1, new AetherVector(center.X, center.Y)).FixtureList[0].Friction =
                Heap.Friction;
        for (var i = 0; i < Heap.Bodies; i++)
        {
            var body = world.CreateBody(new AetherVector(Start(i).X, Start(i).Y), 0, BodyType.Dynamic);
            // A circle of radius 0.5 covers pi/4, so this density gives it mass 1, like the unit
            // box.
            var fixture =
                i % 2 == 0 ? body.CreateRectangle(1, 1, 1, AetherVector.Zero) : body.CreateCircle(0.5f, 4 / MathF.PI);
            fixture.Friction = Heap.Friction;
        }
        return () => world.Step(Heap.Step);
    }
}
