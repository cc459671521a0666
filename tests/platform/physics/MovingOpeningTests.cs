using Krin.Engine.Rendering;
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

/// <summary>
/// A flat ground with a small round opening whose inner ring of vertices the game rewrites several times a frame, as
/// a hole that wanders over a field does: what rests on the ground stays, and what the opening passes under falls.
/// </summary>
public sealed class MovingOpeningTests : EngineTest
{
    private const float Opening = 0.035f;
    private const float Outer = 10;
    private const int Segments = 20;
    private const float StepPerFrame = 0.003f;
    private const int RewritesPerFrame = 4;
    private const float Piece = 0.012f;

    [Fact]
    public void A_resting_body_falls_through_the_opening_once_it_passes_under_it()
    {
        var ground = Ground();
        var near = Pebble(0.1f, 0);
        var far = Pebble(-0.3f, 0.2f);
        Step(30);
        Assert.True(near.Transform.Position.Y > 0, "A body beside the opening rests on the ground.");

        var hole = Vector3.Zero;
        for (var frame = 0; frame < 60; frame++)
        {
            for (var rewrite = 0; rewrite < RewritesPerFrame; rewrite++)
            {
                hole.X = MathF.Min(0.1f, hole.X + StepPerFrame / RewritesPerFrame);
                MoveOpening(ground, hole);
            }
            Step();
        }
        StepUntil(() => near.Transform.Position.Y < -0.1f, seconds: 3);
        Assert.True(far.Transform.Position.Y > 0, "A body away from the opening stays where it lay.");
    }

    [Fact]
    public void A_kinematic_body_over_the_opening_falls_once_it_is_let_go()
    {
        Ground();
        var held = Pebble(0.005f, 0);
        held.IsKinematic = true;
        Step(30);
        Assert.True(held.Transform.Position.Y > 0);

        held.IsKinematic = false;
        StepUntil(() => held.Transform.Position.Y < -0.1f, seconds: 3);
    }

    private static Body Pebble(float x, float z)
    {
        var pebble = At(x, Piece, z);
        pebble.AddComponent(new BoxCollider { Size = new Vector3(2 * Piece) });
        return pebble.AddComponent<Body>();
    }

    private static MeshCollider Ground()
    {
        var vertices = new Vector3[2 * Segments];
        var triangles = new List<int>();
        for (var i = 0; i < Segments; i++)
        {
            var angle = -i * 2 * MathF.PI / Segments;
            var (sin, cos) = MathF.SinCos(angle);
            vertices[i] = new Vector3(cos * Opening, 0, sin * Opening);
            vertices[Segments + i] = new Vector3(cos * Outer, 0, sin * Outer);
            var j = (i + 1) % Segments;
            triangles.AddRange([i, Segments + i, Segments + j, i, Segments + j, j]);
        }
        var mesh = new Mesh { Vertices = vertices, Triangles = [.. triangles] };
        return At(0, 0).AddComponent(new MeshCollider { Mesh = mesh, KeepsContactsWhenRewritten = true });
    }

    private static void MoveOpening(MeshCollider ground, Vector3 centre)
    {
        var mesh = ground.Mesh!;
        var vertices = mesh.Vertices;
        for (var i = 0; i < Segments; i++)
        {
            var (sin, cos) = MathF.SinCos(-i * 2 * MathF.PI / Segments);
            vertices[i] = centre + new Vector3(cos * Opening, 0, sin * Opening);
        }
        mesh.Vertices = vertices;
        ground.Mesh = mesh;
    }
}
