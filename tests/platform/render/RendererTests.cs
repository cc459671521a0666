/*
 * Checks the geometry that renderers make from their settings: bent skins, line and trail points,
 * and sprites cut into quads. The skinning tests give a renderer bones, weights and bind poses,
 * turn one bone, and read the result through BakeMesh. The line and sprite tests collect the draws
 * for an orthographic camera and inspect the mesh of the first one, while the trail test reads its
 * points directly.
 */
namespace Krin.Engine.Rendering.Tests;

public sealed class RendererTests : EngineTest
{
    [Fact]
    public void Skinned_vertices_follow_their_bones_by_their_weights()
    {
        var skin = new SceneObject().AddComponent<SkinnedMeshRenderer>();
        var (hip, knee) = (
            new SceneObject("Hip", skin.Transform).Transform,
            new SceneObject("Knee", skin.Transform).Transform
        );
        knee.Position = Vector3.Up;
        skin.Bones = [hip, knee];
        // The bind poses are read while the knee stands unturned at (0, 1, 0), so the vertices at
        // (0, 2, 0) lie one unit above it in its own space.
        skin.Mesh = new Mesh
        {
            Vertices = [Vector3.Zero, new(0, 2, 0), new(0, 2, 0)],
            BoneWeights = [BoneWeight.Rigid(0), BoneWeight.Rigid(1), BoneWeight.Between(0, 1, 0.5f)],
            BindPoses = [hip.WorldToLocal, knee.WorldToLocal],
        };
        // A first bake at rest means that the second has to take up the moved bones and overwrite
        // the same mesh.
        var baked = new Mesh();
        skin.BakeMesh(baked);

        // Moving the whole figure must not show in the baked vertices, which stay relative to the
        // renderer, but it must show in the world bounds.
        skin.Transform.Position = new Vector3(100, 0, 0);
        // A turn of -90 degrees about Z lays up onto right, so the rigid vertex goes from (0, 2)
        // to (1, 1). The half-weighted one lands midway between (0, 2) and (1, 1), at (0.5, 1.5).
        knee.EulerAngles = new Vector3(0, 0, -90);
        skin.BakeMesh(baked);
        Near.Equal(Vector3.Zero, baked.Vertices[0]);
        Near.Equal(new Vector3(1, 1, 0), baked.Vertices[1]);
        Near.Equal(new Vector3(0.5f, 1.5f, 0), baked.Vertices[2]);
        Assert.True(skin.Bounds.Contains(new Vector3(100.9f, 1, 0)));
    }

    /// <summary>A figure that changes its skin keeps its pose: the new mesh is bent by the same bones at once.</summary>
    [Fact]
    public void A_swapped_mesh_is_bent_by_the_same_bones_at_once()
    {
        var skin = new SceneObject().AddComponent<SkinnedMeshRenderer>();
        var (hip, knee) = (
            new SceneObject("Hip", skin.Transform).Transform,
            new SceneObject("Knee", skin.Transform).Transform
        );
        knee.Position = Vector3.Up;
        skin.Bones = [hip, knee];
        Matrix4x4[] binds = [hip.WorldToLocal, knee.WorldToLocal];
        var plain = new Mesh
        {
            Vertices = [Vector3.Zero, new(0, 2, 0)],
            BoneWeights = [BoneWeight.Rigid(0), BoneWeight.Rigid(1)],
            BindPoses = binds,
        };
        var spiked = new Mesh
        {
            Vertices = [Vector3.Zero, new(0, 2, 0), new(0, 3, 0)],
            BoneWeights = [BoneWeight.Rigid(0), BoneWeight.Rigid(1), BoneWeight.Rigid(1)],
            BindPoses = binds,
        };
        var baked = new Mesh();
        skin.Mesh = plain;
        knee.EulerAngles = new Vector3(0, 0, -90);
        skin.BakeMesh(baked);

        skin.Mesh = spiked;
        skin.BakeMesh(baked);
        Assert.Equal(3, baked.VertexCount);
        // The spike is two units above the knee, so the turn lays it at (2, 1, 0) without the
        // bones being set again.
        Near.Equal(new Vector3(2, 1, 0), baked.Vertices[2]);
        // Going back to the smaller mesh shows that the baked one also shrinks and keeps no third
        // vertex.
        skin.Mesh = plain;
        skin.BakeMesh(baked);
        Assert.Equal(2, baked.VertexCount);
        Near.Equal(new Vector3(1, 1, 0), baked.Vertices[1]);
    }

    [Fact]
    public void A_line_keeps_its_width_round_repeated_points_and_hairpins()
    {
        var camera = new SceneObject().AddComponent(new Camera { Orthographic = true });
        var line = new SceneObject().AddComponent<LineRenderer>();
        line.SetWidth(0.2f);
        // The repeated point makes a segment without length or direction, and the last point turns
        // the line back almost onto itself. Half the width is 0.1, so a corner that shot out at
        // the hairpin would break the limit of 0.101.
        line.Positions = [new(0, 0, 5), new(0, 0, 5), new(2, 0, 5), new(0, 0.01f, 5)];

        var mesh = new DrawList().Collect(camera)[0].Mesh;
        Assert.All(
            mesh.Vertices,
            vertex => Assert.Contains(line.Positions, point => Vector3.Distance(point, vertex) < 0.101f)
        );
        Assert.Equal(0.2f, mesh.Bounds.Size.Y, 0.02f);
    }

    [Fact]
    public void A_trail_follows_its_transform_and_fades_away()
    {
        var trail = new SceneObject().AddComponent(new TrailRenderer { Lifetime = 0.5f });
        // The trail moves one unit a step and ends at x = 60. Its oldest point near x = 30 shows
        // that points older than the half second of its lifetime are gone.
        for (var i = 0; i < 60; i++)
        {
            trail.Transform.Position += Vector3.Right;
            Step();
        }
        Assert.InRange(trail.GetPosition(0).X, 29, 31);

        // With no new points coming in, 0.6 seconds outlast the lifetime of 0.5, so the last point
        // expires too.
        trail.Emitting = false;
        StepSeconds(0.6f);
        Assert.Equal(0, trail.PositionCount);
    }

    /// <summary>
    /// The sprite is one unit wide with borders of a quarter at its left and right. Sliced to 2.5
    /// units it has two borders and one middle; tiled, the remaining 2 units take four middles of
    /// 0.5, which makes six quads.
    /// </summary>
    [Theory]
    [InlineData(SpriteDrawMode.Simple, 1, 1)]
    [InlineData(SpriteDrawMode.Sliced, 3, 2.5f)]
    [InlineData(SpriteDrawMode.Tiled, 6, 2.5f)]
    public void A_sprite_is_cut_to_its_renderers_size(SpriteDrawMode mode, int quads, float width)
    {
        var camera = new SceneObject().AddComponent(new Camera { Orthographic = true, NearClip = -1 });
        // The sprite is the right half of its texture, hence U from 0.5 to 1. Its pivot is at the
        // lower left, so flipping X makes it reach from 0 to -width.
        var sprite = new Sprite(new Texture(200, 100), new Rect(100, 0, 100, 100), Vector2.Zero)
        {
            Border = new Vector4(25, 0, 25, 0),
        };
        var renderer = new SceneObject().AddComponent(
            new SpriteRenderer
            {
                Sprite = sprite,
                DrawMode = mode,
                Size = new Vector2(2.5f, 1),
                FlipX = true,
            }
        );

        var mesh = new DrawList().Collect(camera)[0].Mesh;
        Assert.Equal(quads * 4, mesh.VertexCount);
        Assert.Equal((0.5f, 1f), (mesh.Uv.Min(uv => uv.X), mesh.Uv.Max(uv => uv.X)));
        Near.Equal(new Vector3(-width, 0, 0), renderer.Bounds.Min);
    }
}
