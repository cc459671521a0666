/*
 * Checks what ray, sweep, overlap, closest-point and containment queries answer in the 3D and 2D
 * worlds. Each test places colliders with the helpers of Stage, asks the static World3D or
 * World2D, and compares the answer with a distance worked out from the shapes' sizes. Moves,
 * switches and polygon edits are queried without a step in between, so a query must pick them up
 * itself; rewritten mesh vertices are given two steps first.
 */
using Krin.Engine.Rendering;
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

public sealed class QueryTests : EngineTest
{
    [Theory, BothWorlds]
    public void Rays_see_this_frames_moves_and_honour_masks_and_triggers(Dimensions world)
    {
        var stage = new Stage(world);
        // Both shapes reach half a unit from their centres, so a ray from the origin meets them at
        // 2.5 and 7.5.
        var (near, far) = (stage.Box(3, 0), stage.Ball(8, 0));
        Assert.Equal(2.5f, stage.Reach()!.Value, 3);
        near.Transform.Parent = At(0, 0).Transform;
        // Doubling the parent carries the box from 3 to 6 and makes it two wide; turned by 45
        // degrees, its corner reaches the square root of 2 toward the ray.
        near.Transform.Parent.LocalScale = new Vector3(2);
        near.Transform.Rotate(Vector3.Forward, 45);
        Assert.Equal(6 - MathF.Sqrt(2), stage.Reach()!.Value, 3);

        // The nearer box is now passed over as a trigger, and then by the mask, so both answers
        // are the ball's 8 - 0.5.
        near.IsTrigger = true;
        far.Owner.Layer = 9;
        Assert.Equal(7.5f, stage.Reach(triggers: false)!.Value, 3);
        Assert.Equal(7.5f, stage.Reach(mask: 1 << 9)!.Value, 3);
        Assert.Null(stage.Reach(mask: 1 << 8));
    }

    [Fact]
    public void A_shape_switched_off_on_a_body_and_on_again_away_from_it_is_still_queried()
    {
        var carrier = At(0, 0).AddComponent(new Body { UseGravity = false });
        var brick = At(0, 1, 0, carrier.Transform).AddComponent(new BoxCollider { IsTrigger = true });
        Step();
        Assert.True(World3D.Raycast(new Ray(new Vector3(0, 1, -5), Vector3.Forward), out _, triggers: true));
        // The brick leaves its body while switched off, so switching it on must register it anew,
        // without the carrier. No step follows, and the ray must find its face at 3 - 0.5.
        brick.Enabled = false;
        brick.Transform.SetParent(null);
        brick.Transform.Position = new Vector3(3, 0, 0);
        brick.Enabled = true;
        Assert.True(World3D.Raycast(new Ray(default, Vector3.Right), out var hit, triggers: true));
        Assert.Equal(2.5f, hit.Distance, 3);
    }

    [Fact]
    public void Shapes_are_swept_and_overlapped_in_3D()
    {
        var capsule = At(5, 0).AddComponent(new CapsuleCollider { Height = 4 });
        var hull = At(9, 0).AddComponent(new MeshCollider { Mesh = Primitives.Cube, IsConvex = true });
        var ray = new Ray(default, Vector3.Right);

        Assert.Equal([4.5, 8.5], World3D.RaycastAll(ray).Select(hit => Math.Round(hit.Distance, 2)));
        // The line ends at 4, short of the capsule's side at 4.5.
        Assert.False(World3D.Linecast(default, Vector3.Right * 4, out _));
        Assert.True(World3D.SphereCast(ray, 1, out var swept));
        Assert.Equal(3.5f, swept.Distance, 0.01f);
        Near(new(4.5f, 0, 0), swept.Point);
        Near(Vector3.Left, swept.Normal);
        // The box is given by half its size: turned by 45 degrees about the vertical, its leading
        // edge lies the square root of 2 ahead of its centre.
        Assert.True(World3D.BoxCast(ray, Vector3.One, Quaternion.Euler(0, 45, 0), out swept));
        Assert.Equal(4.5f - MathF.Sqrt(2), swept.Distance, 0.01f);

        // Height counts the round caps, so the capsule's top is at y 2, within 0.4 of this centre.
        Assert.Equal([capsule], World3D.OverlapSphere(new(5, 2.4f, 0), 0.5f));
        // This sphere would touch the capsule's bounding box, but the cap's centre (5, 1.5) is 1
        // away, which leaves a gap of 0.5 against a radius of 0.4.
        Assert.Empty(World3D.OverlapSphere(new(5.6f, 2.3f, 0), 0.4f));
        Assert.Equal<Collider>([capsule, hull], World3D.OverlapBox(new(7, 0, 0), new(1.6f), Quaternion.Identity));
        // A full array bounds the count: two shapes overlap, yet one is written and 1 is returned.
        var slots = new Collider[1];
        Assert.Equal(1, World3D.OverlapBox(new(7, 0, 0), new(1.6f), Quaternion.Identity, slots));
        Assert.Equal(capsule, slots[0]);
        // With room for one hit, the nearest along the ray must be kept, here the hull, which
        // comes first from the right.
        var hits = new RayHit[1];
        Assert.Equal(1, World3D.RaycastAll(new Ray(new(12, 0, 0), Vector3.Left), hits));
        Assert.Equal(hull, hits[0].Collider);
        var boxHits = new RayHit[3];
        Assert.Equal(2, World3D.BoxCastAll(ray, Vector3.One, Quaternion.Identity, boxHits));
        // The third slot is not filled, so only the counted hits may be read.
        Assert.Equal<Collider>([capsule, hull], boxHits.Take(2).Select(hit => hit.Collider));
        Near(new(5, 2, 0), capsule.ClosestPoint(new(5, 9, 0)));
        Near(new(9.5f, 0.5f, 0), hull.ClosestPoint(new(12, 3, 0)));
    }

    [Fact]
    public void A_mesh_gives_its_texture_coordinate_and_can_be_rewritten()
    {
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(0, 4, 0), new(4, 0, 0)],
            Uv = [new(0, 0), new(0, 1), new(1, 0)],
            Triangles = [0, 1, 2],
        };
        var sheet = At(0, 0, 5).AddComponent(new MeshCollider { Mesh = mesh });
        // The ray meets the triangle at (1, 2); its coordinates run from 0 to 1 over 4 units,
        // which gives (0.25, 0.5).
        var ray = new Ray(new(1, 2, 0), Vector3.Forward);
        Assert.True(World3D.Raycast(ray, out var hit));
        Near(new(0.25f, 0.5f, 0), hit.Uv.WithZ(0), 1e-4f);
        // A mesh that is not convex is hit from its front alone, so the ray from behind passes
        // through.
        Assert.False(World3D.Raycast(new Ray(new(1, 2, 9), Vector3.Back), out _));

        // Mirroring reverses the winding of the triangle, but the same side must still face the
        // ray and give the same coordinate.
        sheet.Transform.LocalScale = new Vector3(-1, 1, 1);
        Assert.True(World3D.Raycast(new Ray(new(-1, 2, 0), Vector3.Forward), out hit));
        Near(new(0.25f, 0.5f, 0), hit.Uv.WithZ(0), 1e-4f);

        mesh.Vertices = [new(0, 0, 1), new(0, 4, 1), new(4, 0, 1)];
        sheet.Transform.LocalScale = Vector3.One;
        Step(2);
        // The sheet at 5 plus the new vertices at 1 give 6, and a single hit shows that the old
        // shape is gone.
        Assert.Equal(6, Assert.Single(World3D.RaycastAll(ray)).Distance, 3);
    }

    [Fact]
    public void A_batch_of_rays_sees_the_world_as_it_was_when_it_began()
    {
        var boxes = Enumerable.Range(0, 100).Select(i => At(2 * i, i).AddComponent<BoxCollider>()).ToList();
        var batch = new RayBatch([
            .. Enumerable.Range(0, 200).Select(i => new RayRequest(new Ray(new(i, 200, 0), Vector3.Down))),
        ]);
        // The boxes go after the batch has begun and before it is completed, so the hits must come
        // from the earlier world.
        boxes.ForEach(box => box.Owner.DestroyNow());
        var hits = batch.Complete();
        // Even rays fall on a box top, odd ones between boxes. For i = 40, the ray at x 80 meets
        // the top at 40.5 after 159.5, and the one at 81 misses.
        Assert.All(
            Enumerable.Range(0, 100),
            i => Assert.Equal((199.5f - i, false), (hits[2 * i].Distance, hits[2 * i + 1].IsHit))
        );
    }

    [Fact]
    public void Polygons_may_be_concave_holed_crossed_or_degenerate()
    {
        // The second path lies within the first and cuts a hole, so the solid part is a ring from
        // 1 to 3.
        var polygon = At(0, 0).AddComponent(new PolygonCollider2D { Paths = [Square(3), Square(1)] });
        Assert.Equal([false, true, false], new[] { 0, 2, 4 }.Select(x => polygon.Contains(new(x, 0.3f))));
        Near(new(1, 0, 0), polygon.ClosestPoint(new(0.8f, 0)).WithZ(0));
        Assert.True(World2D.CircleCast(default, 0.25f, Vector2.Up, out var hit));
        Assert.Equal(0.75f, hit.Distance, 3);
        Near(Vector3.Down, hit.Normal.WithZ(0));
        Assert.True(World2D.BoxCast(new(-9, 0), new(2, 2), 45, Vector2.Right, out hit));
        Near(new(-3, 0, 0), hit.Point.WithZ(0));
        // Here the box is given by its full size: half of 1.9 fits in the hole, but turned by 45
        // degrees its corners reach 1.34 and touch the ring.
        Assert.Empty(World2D.OverlapBox(default, new(1.9f, 1.9f)));
        Assert.Single(World2D.OverlapBox(default, new(1.9f, 1.9f), angle: 45));

        // The outline crosses itself at the origin and makes two triangles of opposite winding;
        // both count as inside.
        polygon.Points = [new(-2, -1), new(2, 1), new(2, -1), new(-2, 1)];
        Assert.Equal(
            (true, true, false),
            (polygon.Contains(new(1, 0)), polygon.Contains(new(-1, 0)), polygon.Contains(new(0, 0.5f)))
        );

        polygon.Points = [new(0, 0), new(1, 1), new(2, 2)];
        Assert.Empty(World2D.OverlapCircle(default, 5));
        Assert.Contains(Logged, entry => entry.Message.Contains("no area"));

        static Vector2[] Square(float half) => [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];
    }
}
