/*
 * Checks the manager that photographs a battle node into a texture and can build a display object
 * showing that picture. Each test builds a node with a frame mesh through the helper at the end,
 * takes a snapshot and inspects the returned info, which ties together the source, texture,
 * display and mesh. Snapshots are cached per node until the manager is cleared, so a second
 * request returns the same info. A node's layer is changed only while the camera renders, and a
 * render callback is used to observe that.
 */
using Krin.Battle;
using Krin.Engine.Rendering;

namespace Krin.Client.Tests.Battle;

public sealed class NodeSnapshotTests : EngineTest
{
    /// <summary>
    /// The picture has 100 pixels per unit, so a 3 by 2 frame gives 300 by 200. A width of 8 would
    /// need 800 pixels and is capped at 512, while the height keeps its own 200.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 300, 200)]
    [InlineData(8, 2, 512, 200)]
    public void The_picture_covers_the_frame_and_the_node_alone_is_on_the_snapshot_layer_while_it_is_taken(
        float width,
        float height,
        int pixelsWide,
        int pixelsHigh
    )
    {
        var (manager, node) = Field(Quad(width, height, [0, 1, 2, 2, 3, 0]));
        var model = new SceneObject("Model");
        model.Transform.SetParent(node.Transform);
        model.Layer = 3;
        List<int> layersSeen = [];
        // Runs while the snapshot is being rendered, the one moment at which the changed layers
        // can be seen. Other cameras are ignored.
        Action<Camera> rendered = camera =>
        {
            if (camera == manager.snapshotCamera)
                layersSeen.AddRange([node.Owner.Layer, model.Layer]);
        };
        Camera.Rendered += rendered;

        var info = manager.Snapshot(node)!;
        // The second request must come from the cache. The list of layers proves it: a second
        // rendering would have added two more entries.
        var again = manager.Snapshot(node);
        // The event is static, so the handler is removed before anything can fail and leave it
        // listening during other tests.
        Camera.Rendered -= rendered;

        Assert.Same(info, again);
        Assert.Equal([manager.snapshot_layer, manager.snapshot_layer], layersSeen);
        // Each object gets its own former layer back, the node 0 and the model 3, not one common
        // value.
        Assert.Equal((0, 3), (node.Owner.Layer, model.Layer));
        Assert.Equal((pixelsWide, pixelsHigh), (info.renderTexture!.Width, info.renderTexture.Height));
        Assert.Null(manager.snapshotCamera!.Target);
        Assert.Equal(new Vector3(width, height, 0), info.boundSize);
        Assert.Equal(node.Transform.Position + manager.displayPosOffset, info.displayGameObject!.Transform.Position);
        Assert.False(info.displayGameObject.IsActive);
        Assert.Same(manager.Transform, info.displayGameObject.Transform.Parent);
        Assert.Equal("Frame_tmpMesh", info.mesh!.Name);
        // Corner positions are scaled to the frame's box: in the 3 by 2 quad, (-1.5, -1) becomes
        // (0, 0) and (1.5, 1) becomes (1, 1).
        Assert.Equal([new(0, 0), new(1, 0), new(1, 1), new(0, 1)], info.normalizedPos);
        Assert.Same(info.renderTexture, info.displayGameObject.GetComponent<MeshRenderer>()!.Material.MainTexture);
    }

    /// <summary>
    /// The outline follows the edges that belong to one triangle only. In the second case edge 1-2
    /// is shared, so the walk is 0, 2, 3, 1, and these vertices get (0,0), (0,1), (1,1) and (1,0)
    /// in turn. Listed by vertex number, that is the expected array. The first case shares edge 0-2
    /// and walks 0, 1, 2, 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 2, 3, 0 }, new[] { 0f, 0, 0, 1, 1, 1, 1, 0 })]
    [InlineData(new[] { 0, 2, 1, 2, 3, 1 }, new[] { 0f, 0, 1, 0, 0, 1, 1, 1 })]
    public void A_four_corner_display_is_given_its_outline_corners_in_walk_order(int[] triangles, float[] corners)
    {
        var (manager, node) = Field(Quad(3, 2, triangles));
        var mesh = manager.Snapshot(node)!.mesh!;
        Assert.Equal(corners, mesh.GetUvs(1).SelectMany(uv => new[] { uv.X, uv.Y }));
    }

    [Fact]
    public void Without_a_display_only_the_picture_is_kept_and_a_six_vertex_frame_gets_no_outline()
    {
        var (manager, node) = Field(Quad(3, 2, [0, 1, 2, 2, 3, 0]));
        var plain = manager.Snapshot(node, createDisplayPlane: false)!;
        Assert.Equal(
            (node.Owner, (SceneObject?)null, (Mesh?)null),
            (plain.srcGameObject, plain.displayGameObject, plain.mesh)
        );
        Assert.NotNull(plain.renderTexture);

        var six = new Mesh { Vertices = [.. Enumerable.Range(0, 6).Select(i => new Vector3(i, i % 2, 0))] };
        // Two separate triangles share no edge and have six corners, so the second UV channel
        // stays empty.
        six.Triangles = [0, 1, 2, 3, 4, 5];
        var (other, sixNode) = Field(six);
        Assert.Empty(other.Snapshot(sixNode)!.mesh!.GetUvs(1));
    }

    [Fact]
    public void Clear_gives_the_pictures_back_and_empties_the_displays_but_leaves_them_in_place()
    {
        var (manager, node) = Field(Quad(3, 2, [0, 1, 2, 2, 3, 0]));
        var info = manager.Snapshot(node)!;
        // The mesh is held in a local because clearing sets the info's own reference to null, and
        // the test still has to see that its vertices are gone.
        var mesh = info.mesh!;
        manager.Clear();
        Assert.Null(manager.GetCachedSnapshot(node.Owner));
        Assert.Equal((0, (RenderTexture?)null, (Mesh?)null), (mesh.VertexCount, info.renderTexture, info.mesh));
        Assert.True(info.displayGameObject!.IsAlive);
        // The cache entry is gone as well, so the next request makes a new info, although the old
        // display object still lives.
        Assert.NotSame(info, manager.Snapshot(node));
    }

    [Fact]
    public void Snapshots_are_none_when_switched_off_or_without_a_camera()
    {
        var (manager, node) = Field(Quad(3, 2, [0, 1, 2, 2, 3, 0]));
        Krin.Base.Config.EnableMoveAttackBehaviour = false;
        // The switch is static, so it is restored even when the assertion fails. Otherwise later
        // tests would get no snapshots.
        try
        {
            Assert.Null(manager.Snapshot(node));
        }
        finally
        {
            Krin.Base.Config.EnableMoveAttackBehaviour = true;
        }
        manager.snapshotCamera = null;
        // A missing camera also gives null, but unlike the switch it leaves a log entry.
        Assert.Null(manager.Snapshot(node));
        Assert.Contains(Logged, entry => entry.Message.Contains("摄像机"));
    }

    /// <summary>
    /// The camera is disabled, so that it renders only when the manager asks for it. The frame
    /// keeps its local pose under the node and therefore sits exactly at (2, 0, 1).
    /// </summary>
    private static (NodeSnapshotManager Manager, BattleActorNode Node) Field(Mesh frameMesh)
    {
        var managerObject = new SceneObject("Snapshots");
        var camera = new SceneObject("SnapshotCamera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Enabled = false;
        var manager = managerObject.AddComponent<NodeSnapshotManager>();
        (manager.snapshotCamera, manager.displayMaterail) = (camera, new Material(Shader.Unlit));
        var node = new SceneObject("Node").AddComponent<BattleActorNode>();
        node.Transform.Position = new Vector3(2, 0, 1);
        var frame = new SceneObject("Frame");
        frame.Transform.SetParent(node.Transform, keepWorldPose: false);
        frame.AddComponent<MeshRenderer>().Mesh = frameMesh;
        node.Frame = frame;
        return (manager, node);
    }

    // Corners from the bottom left, anticlockwise, centred on the origin.
    private static Mesh Quad(float width, float height, int[] triangles)
    {
        var (x, y) = (width / 2, height / 2);
        return new Mesh
        {
            Vertices = [new(-x, -y, 0), new(x, -y, 0), new(x, y, 0), new(-x, y, 0)],
            Triangles = triangles,
        };
    }
}
