/*
 * Tests a job that casts a ray for each item of a batch and hands the hits to subscribers. The
 * constructor opens a game, installs the job manager that the job looks up through its delegate,
 * and prepares the buffers. Each test then calls CreateJob and OnCompleteJob in that order and
 * reads the hits from a copy.
 */
using Krin.Testing.Games;
using xqhorde;

namespace Krin.MiniGames.ScriptGames.Tests.Horde;

public sealed class RaycastJobTests : EngineTest
{
    private readonly RaycastJob probes = new(() => JobHandleManger.Instance);
    private RayHit[] delivered = [];

    public RaycastJobTests()
    {
        OpenedGame.Open();
        JobHandleManger.InstallNew();
        probes.InitNativeData(LayerMask.All);
        probes.OnCompleteJobAction += hits => delivered = [.. hits];
    }

    [Fact]
    public void A_batch_probes_only_its_first_1024_items_and_reports_how_many_it_was_given()
    {
        Cover(5);
        probes.CreateJob([.. Enumerable.Range(0, 1500).Select(i => new ItemData { m_posWS = new Vector2(i * 3, 0) })]);
        probes.OnCompleteJob();
        Assert.Equal((1500, RaycastJob.MAX_DRAW_NUM), (probes.LstCount, delivered.Length));
        // Items lie 3 apart, so item 5 is at x = 15, where the cover's top is 0.5 high. Item 4 has
        // no cover, and its point stays zero.
        Assert.Equal(new Vector3(15, 0.5f, 0), delivered[5].Point);
        Assert.Equal(Vector3.Zero, delivered[4].Point);
    }

    [Fact]
    public void A_batch_of_no_items_casts_nothing_and_hands_out_the_last_results()
    {
        Cover(0);
        probes.CreateJob([new ItemData()]);
        probes.OnCompleteJob();
        Cover(0).Owner.DestroyNow();
        probes.CreateJob([]);
        probes.OnCompleteJob();
        Assert.Equal(0, probes.LstCount);
        Assert.True(delivered[0].IsHit);
    }

    private static Transform Cover(int item)
    {
        var cover = new SceneObject("Cover");
        cover.Transform.Position = new Vector3(item * 3, 0, 0);
        cover.AddComponent(new BoxCollider { Size = Vector3.One });
        return cover.Transform;
    }
}
