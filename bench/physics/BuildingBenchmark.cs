/*
 * Times a building coming apart, once as scene objects and once in a bare Jitter2 world. Round
 * builds both afresh, and each builder returns an action that keeps its own count of pieces
 * already broken off. Measure.Compare calls the two actions in turn, so both sides lose the same
 * pieces at the same step. Run repeats this and keeps one round.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Krin.Engine.Physics;

namespace Krin.Benchmarking.Physics;

/// <summary>
/// A building of 300 boxes under one body on a floor, from which ten boxes a step break off as bodies of their own,
/// as scene objects re-parented out of the body against the same shapes moved between bodies in bare Jitter2.
/// </summary>
public static class BuildingBenchmark
{
    private const int Wide = 10;
    private const int High = 10;
    private const int Deep = 3;
    private const int Pieces = Wide * High * Deep;
    private const int BrokenAStep = 10;
    private const float Spacing = 0.6f;
    private const float Size = 0.58f;
    private const float Drag = 3;
    /// <summary>
    /// At ten a step the 300 pieces are gone after 30 steps; the other 30 time the loose bodies
    /// alone.
    /// </summary>
    private const int Steps = 60;

    [Benchmark("building")]
    public static Comparison Run()
    {
        Time.FixedStep = Heap.Step;
        FrameTiming.IsOn = true;
        var rounds = Enumerable.Range(0, 4).Select(_ => Round()).ToList();
        Console.WriteLine($"Where the scene's frames went: {FrameTiming.Describe()}");
        // The first round only warms up the runtime. Of the other three the one with the least
        // total time counts, so both figures come from the same round.
        return rounds.Skip(1).MinBy(round => round.Ours + round.Reference);
    }

    /// <summary>
    /// The index runs along the width, then up, then back. Piece 123 is column 3, row 2, layer 1,
    /// at (-1.2, 1.5, 0.6). The lowest boxes have their centre at 0.3 and half a side of 0.29,
    /// which leaves them 0.01 above the floor's top at 0.
    /// </summary>
    private static Vector3 Place(int i) =>
        new((i % Wide - Wide / 2f) * Spacing, (i / Wide % High + 0.5f) * Spacing, i / (Wide * High) * Spacing);

    private static Comparison Round()
    {
        var (root, breakScene) = BuildScene();
        var stepBare = BuildBare();
        // A step changes the building for good, so warming up here would use up pieces before the
        // timing starts. With 0 seconds the warm-up loop does not run at all.
        var result = Measure.Compare(
            () =>
            {
                breakScene();
                EngineRuntime.Current.Step(Heap.Step);
            },
            stepBare,
            Steps,
            warmUpSeconds: 0
        );
        // The scene outlives the round unless destroyed, and would then be stepped along with the
        // next one. The bare world is simply dropped.
        root.DestroyNow();
        return result;
    }

    private static (SceneObject Root, Action BreakSome) BuildScene()
    {
        var root = new SceneObject("Site");
        Heap.Place(root.Transform, new Vector3(0, -0.5f, 0), new BoxCollider { Size = new Vector3(40, 1, 40) });
        var building = new SceneObject("Building", root.Transform);
        var pieces = Enumerable
            .Range(0, Pieces)
            .Select(i => Heap.Place(building.Transform, Place(i), new BoxCollider { Size = new Vector3(Size) }))
            .ToList();
        building.AddComponent(new Body { Mass = Pieces });
        var next = 0;
        return (
            root,
            () =>
            {
                // The counter lives outside the action and goes on from step to step. Once it
                // reaches 300, calls do nothing.
                for (var i = 0; i < BrokenAStep && next < Pieces; i++, next++)
                {
                    // The piece leaves the building's hierarchy first, and only then gets a body
                    // of its own.
                    pieces[next].Transform.SetParent(root.Transform);
                    pieces[next].AddComponent(new Body { Drag = Drag, MaxDepenetrationVelocity = 2 });
                }
            }
        );
    }

    private static Action BuildBare()
    {
        var world = new World { SolverIterations = (Heap.Iterations, 2) };
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(40, 1, 40));
        (floor.Position, floor.MotionType) = (new JVector(0, -0.5f, 0), MotionType.Static);
        var building = world.CreateRigidBody();
        // Here the boxes hang on one body, so their places are offsets within the shapes. The list
        // is kept because RemoveShape needs the same instances.
        var shapes = Enumerable
            .Range(0, Pieces)
            .Select(i => new TransformedShape(new BoxShape(Size), Place(i)))
            .ToList();
        building.AddShapes(shapes);
        var next = 0;
        return () =>
        {
            for (var i = 0; i < BrokenAStep && next < Pieces; i++, next++)
            {
                building.RemoveShape(shapes[next]);
                var piece = world.CreateRigidBody();
                // A fresh box without offset replaces the removed one, since the place now belongs
                // to the new body.
                piece.AddShape(new BoxShape(Size));
                piece.Position = Place(next);
                piece.Damping = (0.05f, 0.05f);
            }
            world.Step(Heap.Step, multiThread: false);
        };
    }
}
