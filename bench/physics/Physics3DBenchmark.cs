/*
 * Pours the same mix of boxes and spheres into a walled bin twice, as scene objects and as bare
 * Jitter2 bodies, and has Heap.Compare time the two. Start, Bin and the choice of shape by even or
 * odd index must agree between both builders, or the heaps would differ.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Krin.Engine.Physics;

namespace Krin.Benchmarking.Physics;

/// <summary>Boxes and spheres as scene objects against the same bodies in bare Jitter2.</summary>
public static class Physics3DBenchmark
{
    private static readonly (Vector3 Center, Vector3 Size)[] Bin =
    [
        (new(0, -1, 0), new(20, 2, 20)),
        (new(-8, 10, 0), new(2, 20, 20)),
        (new(8, 10, 0), new(2, 20, 20)),
        (new(0, 10, -8), new(20, 20, 2)),
        (new(0, 10, 8), new(20, 20, 2)),
    ];

    [Benchmark("physics3d")]
    public static Comparison Run() => Heap.Compare(PourScene, PourBare);

    /// <summary>
    /// Layers of ten by ten, filled along x, then z, then upwards; only x is jogged. Body 234 has a
    /// jog of -0.12 and starts at (-0.806, 3.25, -1.95).
    /// </summary>
    private static Vector3 Start(int i) =>
        new Vector3(i % 10 - 4.5f + Heap.Jog(i), i / 100 + 0.5f, i / 10 % 10 - 4.5f) * 1.3f;

    private static void PourScene(Transform root)
    {
        foreach (var (center, size) in Bin)
            Heap.Place(root, center, new BoxCollider { Size = size });
        for (var i = 0; i < Heap.Bodies; i++)
            Heap.Place(root, Start(i), i % 2 == 0 ? new BoxCollider() : new SphereCollider()).AddComponent<Body>();
    }

    private static Action PourBare()
    {
        var world = new World { SolverIterations = (Heap.Iterations, 2) };
        foreach (var (center, size) in Bin)
            Add(center, new BoxShape(size)).MotionType = MotionType.Static;
        // The mass is set after Add has attached the shape, because attaching derives it from the
        // volume: a sphere would weigh about 0.52 instead of 1.
        for (var i = 0; i < Heap.Bodies; i++)
            Add(Start(i), i % 2 == 0 ? new BoxShape(1) : new SphereShape(0.5f)).SetMassInertia(1);
        // Keeps the solver on the calling thread.
        return () => world.Step(Heap.Step, multiThread: false);

        RigidBody Add(Vector3 position, RigidBodyShape shape)
        {
            var body = world.CreateRigidBody();
            (body.Position, body.Friction) = (position, Heap.Friction);
            body.AddShape(shape);
            return body;
        }
    }
}
