/*
 * Tests the way from chunked vegetation data to the batches that are drawn. Chunks are culled
 * against the camera's view, the items of visible chunks are gathered, those with something of the
 * cull layer over them are dropped, and the rest is queued. Two tests run the culling jobs
 * directly. The others build a renderer with Render() and give it several steps, because its work
 * is spread over frames.
 */
using Krin.Testing.Games;
using xqhorde;

namespace Krin.MiniGames.ScriptGames.Tests.Horde;

public sealed class VegetationTests : EngineTest
{
    private const int CullLayer = 8;
    private readonly Camera camera;
    private readonly Material bark;

    public VegetationTests()
    {
        camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent(new Camera { FarClip = 300 });
        camera.Transform.Position = new Vector3(0, 40, -60);
        camera.Transform.LookAt(Vector3.Zero);
        bark = Material.Lit(Color.White);
    }

    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(-0.99f, 1)]
    public void A_chunk_that_only_touches_a_plane_from_outside_is_culled(float x, int inView)
    {
        var results = new int[1];
        // All six planes are x = 0 facing right, and the box reaches 1 to each side. At x = -1 it
        // just touches the plane and is culled; at -0.99 it reaches 0.01 past it and stays.
        var job = new ChunkCullingJob
        {
            m_frustumPlanes = [.. Enumerable.Repeat(new Vector4(1, 0, 0, 0), 6)],
            m_chunkPosWS = [new Vector3(x, 0, 0)],
            m_cullResults = results,
            m_bounds = [new Bounds(new Vector3(x, 0, 0), new Vector3(2, 2, 2))],
        };
        job.Execute(0);
        Assert.Equal(inView, results[0]);
    }

    [Fact]
    public void Chunks_beyond_the_far_plane_are_culled_and_no_chunks_give_an_empty_pass()
    {
        OpenedGame.Open();
        JobHandleManger.InstallNew();
        // The second chunk is 400 away along the line of sight, so even with its size of 64 it
        // lies wholly beyond the far clip of 300, and no side plane could cull it.
        var ahead = Vector3.Normalize(-camera.Transform.Position);
        var cells = new VegetationCellJob(() => JobHandleManger.Instance);
        int[]? seen = null;
        cells.OnCompleteJobAction += results => seen = [.. results];
        cells.InitNativeData(
            [Vector3.Zero, camera.Transform.Position + ahead * 400],
            [new(64, 10, 64), new(64, 10, 64)],
            camera
        );
        cells.CreateJob();
        cells.OnCompleteJob();
        Assert.Equal([1, 0], seen!);

        var empty = new VegetationCellJob(() => JobHandleManger.Instance);
        empty.OnCompleteJobAction += results => seen = results;
        empty.InitNativeData([], [], camera);
        empty.CreateJob();
        JobHandleManger.Instance!.OnLateUpdate();
        // seen still held [1, 0] from the first pass, so an empty array also proves that the empty
        // pass was delivered.
        Assert.Empty(seen!);
    }

    [Fact]
    public void Items_are_drawn_where_nothing_of_the_cull_layer_stands_over_them()
    {
        // Only this cover hides an item. The next one has its top at height 0, level with its
        // item, and the third stands over an item but on another layer. That leaves three of four.
        Cover(new Vector3(10, 3, 0));
        Cover(new Vector3(0, -0.5f, 0));
        Cover(new Vector3(-10, 3, 0), layer: 0);
        var render = Render(Chunk(0, Vector2.Zero, new(10, 0), new(0, 0), new(-10, 0), new(20, 0)));
        Step(4);
        Assert.Equal(4, render.VisibleItems.Count);
        Assert.Equal(3, Assert.Single(render.RenderQueue).Count);
    }

    [Fact]
    public void A_batch_draws_at_most_1023_of_the_first_1024_visible_items()
    {
        // Rows of 30 items, one apart, with the integer division giving z from -20 to 16, all in
        // view.
        var many = Enumerable.Range(0, 1100).Select(i => new Vector2(i % 30, i / 30 - 20)).ToArray();
        var render = Render(Chunk(0, Vector2.Zero, many));
        Step(4);
        Assert.Equal((1100, InstanceRenderData.MaxInstances), (render.VisibleItems.Count, render.RenderQueue[0].Count));
    }

    [Fact]
    public void A_camera_creeping_in_small_steps_is_culled_again_once_it_has_moved_far_enough()
    {
        var render = Render(Chunk(0, Vector2.Zero, Vector2.Zero), Chunk(1, new Vector2(75, 0), new Vector2(75, 0)));
        Step(4);
        Assert.Single(render.VisibleItems);
        // Each frame moves the camera by 0.04, at most 16 in all. A comparison with the previous
        // frame alone would never see more than 0.04, so the loop succeeds only if the movement
        // adds up since the last culling.
        for (int frame = 0; frame < 400 && render.VisibleItems.Count < 2; frame++)
        {
            camera.Transform.Position += new Vector3(0.04f, 0, 0);
            // Keeps the direction of view unchanged, so only the position can cause the new
            // culling.
            camera.Transform.LookAt(camera.Transform.Position + new Vector3(0, -40, 60));
            Step();
        }
        Assert.Equal(2, render.VisibleItems.Count);
    }

    [Fact]
    public void Levels_of_detail_follow_their_thresholds_and_the_last_one_switches_the_vegetation_off()
    {
        var near = Chunk(0, Vector2.Zero, Vector2.Zero, new Vector2(1, 1));
        var render = Render(near);
        render.m_slg_lod_layer = [10, 20];
        Step(4);
        // 15 is past the threshold of 10 but not 20, which gives level 1; 21 is past the last
        // threshold and gives Off. The data has only level 0, yet its two items stay visible at
        // level 1.
        render.LODChange(0, 15);
        Assert.Equal(1, render.CurLod);
        Step();
        Assert.Equal(2, render.VisibleItems.Count);
        render.LODChange(1, 21);
        Assert.Equal(VegetationInstanceRender.Off, render.CurLod);
    }

    private static ChunkData Chunk(int index, Vector2 center, params Vector2[] items) =>
        new()
        {
            m_chunkIndex = index,
            m_chunkPosition = center,
            m_itemDataLst = [.. items.Select(at => new ItemData { m_posWS = at, m_size = Vector3.One })],
        };

    private VegetationInstanceRender Render(params ChunkData[] chunks)
    {
        var data = new InstanceData
        {
            m_lodDataLst = [new LODData { m_lodIndex = 0, m_chunkDataLst = [.. chunks] }],
            m_meshLst = [Primitives.Cube],
            m_matLst = [bark],
        };
        // The data is set before the component is added, so it is there from the component's first
        // callback.
        return new SceneObject("Trees").AddComponent(
            new VegetationInstanceRender { m_instanceData = data, m_cullLayer = LayerMask.Of(CullLayer) }
        );
    }

    private static void Cover(Vector3 at, int layer = CullLayer)
    {
        var cover = new SceneObject("Cover") { Layer = layer };
        cover.Transform.Position = at;
        cover.AddComponent(new BoxCollider { Size = Vector3.One });
    }
}
