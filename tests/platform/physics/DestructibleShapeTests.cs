/*
 * Carves a slab with circular stamps and checks the outline, hole count, mass and severed pieces
 * that result. MakeSlab lays the slab on a narrow stand, Stamp and StampLine place stamps in the
 * slab's own coordinates, and a following Step lets the shape take them in. Width then measures
 * what is left from the collider's paths.
 */
using Krin.Engine.Rendering;
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

public sealed class DestructibleShapeTests : EngineTest
{
    private static readonly Vector2[] Slab = [new(-2, -0.25f), new(2, -0.25f), new(2, 0.25f), new(-2, 0.25f)];

    [Fact]
    public void Stamps_across_a_slab_sever_a_piece_that_falls_as_a_body_of_its_own()
    {
        var shape = MakeSlab(out var stand);
        Step(2);
        var severed = new List<DestructibleShape2D>();
        // The handler is attached before any stamp exists, so the copies from the very first
        // carving are caught.
        shape.Carved += (_, copies) => severed.AddRange(copies);

        // The cut is 0.2 wide around x = -0.5. It leaves about 1.4 units on the left and 2.4 on
        // the right, whose middle lies over the stand.
        StampLine(new Vector2(-0.5f, 0.6f), new Vector2(-0.5f, -0.6f));
        Step(1);

        Assert.Single(severed);
        var piece = severed[0];
        Assert.NotSame(shape.Owner, piece.Owner);
        Assert.NotSame(shape.GetComponent<Body2D>(), piece.GetComponent<Body2D>());
        // The larger piece, right of the cut, stays on the stand; the smaller one, beyond its edge, falls.
        Assert.True(Width(shape) > Width(piece));
        Step(30);
        Assert.True(piece.Transform.Position.Y < stand - 0.5f, $"the piece is at {piece.Transform.Position.Y}");
        Assert.True(shape.Transform.Position.Y > stand - 0.1f);
        Assert.NotNull(piece.Face?.Mesh);
        Assert.NotSame(shape.Face!.Mesh, piece.Face!.Mesh);
        Assert.True(piece.Face.Mesh!.Bounds.Size.X is > 0.5f and < 1.6f, $"{piece.Face.Mesh.Bounds.Size}");
    }

    [Fact]
    public void A_stamp_inside_leaves_a_hole_and_one_beside_changes_nothing()
    {
        var shape = MakeSlab(out _);
        var collider = shape.GetComponent<PolygonCollider2D>()!;
        Step(1);

        Stamp(new Vector2(3, 0), 0.1f);
        Step(1);
        Assert.Equal(0, shape.Changes);

        // Clearing the earlier stamp leaves the new one as the only cause of the change counted
        // below.
        DestroyStamps();
        Stamp(new Vector2(1, 0), 0.1f);
        Step(1);
        Assert.Equal(1, shape.Changes);
        // One path is the outline and the second is the hole.
        Assert.Equal(2, collider.Paths.Length);
        // Contains is asked in world coordinates, where the slab's middle line is at y = 0.25. The
        // second point lies 0.3 from the stamp's centre, beyond its radius of 0.1.
        Assert.False(collider.Contains(new Vector2(1, 0.25f)));
        Assert.True(collider.Contains(new Vector2(1.3f, 0.25f)));
    }

    [Fact]
    public void A_shape_stamped_all_over_is_left_empty()
    {
        var shape = MakeSlab(out _);
        Step(1);
        // The slab's corners are about 2.02 from its centre, so a radius of 3 covers it whole.
        Stamp(Vector2.Zero, 3);
        Step(1);
        Assert.True(shape.IsEmpty);
    }

    [Fact]
    public void The_mass_follows_the_area_when_asked()
    {
        var shape = MakeSlab(out _);
        shape.MassPerArea = 10;
        Step(1);
        StampLine(new Vector2(0, 0.6f), new Vector2(0, -0.6f));
        Step(1);
        // The slab is 0.5 high, so about 1.9 units of remaining width weigh 1.9 * 0.5 * 10 = 9.5.
        Assert.Equal(shape.GetComponent<Body2D>()!.Mass, Width(shape) * 0.5f * 10, 1);
    }

    private static DestructibleShape2D MakeSlab(out float top)
    {
        top = 0;
        At(0.6f, -0.5f).AddComponent(new BoxCollider2D { Size = new(1, 1) });
        var slab = At(0, 0.25f);
        slab.AddComponent(new Body2D());
        slab.AddComponent(new PolygonCollider2D { Points = Slab });
        var face = new SceneObject("Face", slab.Transform).AddComponent(new MeshRenderer());
        return slab.AddComponent(new DestructibleShape2D { Face = face });
    }

    private static void StampLine(Vector2 from, Vector2 to)
    {
        // Stamps of radius 0.1 at this spacing overlap heavily, so the row cuts one unbroken gap.
        const float Spacing = 0.01f;
        int count = (int)(Vector2.Distance(from, to) / Spacing);
        for (var i = 0; i <= count; i++)
            Stamp(Vector2.Lerp(from, to, i / (float)count), 0.1f);
    }

    /// <summary>
    /// The slab's object starts at y = 0.25, and adding that turns slab coordinates into world
    /// ones. This holds only while the slab has not moved.
    /// </summary>
    private static void Stamp(Vector2 at, float radius) =>
        At(at.X, at.Y + 0.25f).AddComponent(new DestructionStamp2D { Radius = radius });

    private static void DestroyStamps()
    {
        // The loop runs over a copy, so it can go on even if destroying a stamp changes the active
        // set.
        foreach (var stamp in DestructionStamp2D.Active.ToArray())
            stamp.Owner.DestroyNow();
    }

    private static float Width(DestructibleShape2D shape)
    {
        var xs = shape.GetComponent<PolygonCollider2D>()!.Paths.SelectMany(path => path).Select(point => point.X);
        return xs.Max() - xs.Min();
    }
}
