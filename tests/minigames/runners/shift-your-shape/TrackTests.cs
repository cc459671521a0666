/*
 * Checks how a level's track text becomes segments, blocks and floor colliders, and how a place on
 * the track is matched to a segment. Rebuild replaces the opened level's track with one made from
 * a short code, and the tests then read the RoadManager's lists. Index 0 of the road list is the
 * start and the last entry is the end, so the segments of the code lie between them.
 */
using TransRun;
using VirOzurur;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

public class TrackTests : ShiftGame
{
    /// <summary>
    /// A code is a road number, then an optional signed step, then an optional # with a block
    /// number. The block is -1 without a # and 0 after a bare one, as in 5#. A number that cannot
    /// be read counts as 0, so "3 +1" loses its road but keeps its step.
    /// </summary>
    [Theory]
    [InlineData("0", 0, 0, -1)]
    [InlineData("0+1", 0, 1, -1)]
    [InlineData("1#1", 1, 0, 1)]
    [InlineData("2-1#0", 2, -1, 0)]
    [InlineData("5#", 5, 0, 0)]
    [InlineData("4+", 4, 0, -1)]
    [InlineData("12", 12, 0, -1)]
    [InlineData("x", 0, 0, -1)]
    [InlineData("3 +1", 0, 1, -1)]
    public void A_segment_code_gives_its_road_its_step_and_its_block(string code, int road, int height, int block) =>
        Assert.Equal(new SegmentCode(road, height, block), SegmentCode.ParseRoadInfo(code));

    [Fact]
    public void The_track_lays_steps_and_blocks_and_shares_floors_over_flat_runs()
    {
        var roads = Rebuild("0,0+1,1#1,4,2-1#0,9");

        Assert.Equal(
            [
                "road_start",
                "road_normal0",
                "road_normal0",
                "road_normal1",
                "road_pool",
                "road_normal2",
                "road_elevator",
                "road_end",
            ],
            roads.mRoadList.Select(road => Template(road.Owner))
        );
        // A step takes effect after its own segment: 0+1 still lies at 0 and the next one at 1,
        // and 2-1 lies at 1 with the elevator after it at 0. The elevator then lifts the end to 3.
        Assert.Equal(
            [0, 0, 0, 1, 1, 1, 0, 3],
            roads.mRoadList.Select(road => MathF.Round(road.Transform.Position.Y, 2))
        );
        // The last 27 characters are exactly the length of the expected path, so the folders
        // before it do not matter.
        Assert.Equal(
            "road/block_woodboxes.prefab",
            Assert.Single(roads.mBlockList).RequireComponent<PrefabPoolManager.PoolItemInfo>().assetPath[^27..]
        );

        // The start's floor runs under both normal0 segments and ends where the step up is.
        var (start, first, second, third, pool, fourth) = (
            Floor(roads, 0),
            Floor(roads, 1),
            Floor(roads, 2),
            Floor(roads, 3),
            roads.mRoadList[4],
            Floor(roads, 5)
        );
        Assert.Equal(22, start.Size.Z, 3);
        Assert.Equal(11, start.Center.Z, 3);
        Assert.False(first.Enabled);
        Assert.False(second.Enabled);
        Assert.True(third.Enabled);
        // This floor runs up to the pool and no further, as a pool cannot share a flat floor.
        Assert.Equal(pool.Transform.Position.Z - roads.mRoadList[3].Transform.Position.Z, third.Size.Z, 3);
        Assert.True(fourth.Enabled);
        Assert.Equal(8, fourth.Size.Z, 3);
    }

    [Fact]
    public void Codes_without_a_template_are_skipped_and_the_track_closes_up()
    {
        // 12 has no template and is left out, while x reads as road 0 and gives road_normal0. The
        // bare # puts block 0 on the last segment.
        var roads = Rebuild("12,x,1#");

        Assert.Equal(
            ["road_start", "road_normal0", "road_normal1", "road_end"],
            roads.mRoadList.Select(road => Template(road.Owner))
        );
        Assert.Single(roads.mBlockList);
        Assert.Equal(roads.mRoadList[1].Transform.Position.Z, roads.mRoadList[0].NextPoint.Z, 3);
        // Progress is held between 0 and 1: places before the start or beyond the end do not leave
        // that range, and half the length gives 0.5.
        Assert.Equal(0, roads.ConvertRoadProgress(-5));
        Assert.Equal(1, roads.ConvertRoadProgress(1000));
        Assert.Equal(0.5f, roads.ConvertRoadProgress(roads.mTotalLength / 2), 3);
    }

    [Fact]
    public void Pieces_broken_in_one_race_stand_again_in_the_next()
    {
        var roads = Rebuild("0#");
        var piece = roads.mBlockList[0].GetComponentInChildren<BlockItem>()!;
        piece.PlayBrokenEffect();
        Assert.False(piece.Owner.IsActive);

        // Laying the track again clears the first one, and the piece switched off above must not
        // stay off in the new block.
        roads = Rebuild("0#");

        Assert.All(roads.mBlockList[0].Transform.Children, child => Assert.True(child.Owner.IsActive));
    }

    [Fact]
    public void A_racer_is_on_the_segment_whose_volume_it_is_in_and_else_on_the_one_spanning_it()
    {
        var roads = Rebuild("4");
        var pool = roads.mRoadList[1];
        // The new colliders need a step before the probes can be tested against them.
        Step();

        // The pool segment has parts of different kinds: 1 unit in is still its steep edge, 6
        // units in is the pool proper.
        Assert.Equal(ERoadType.Pool, KindAt(roads, pool.Transform.Position + new Vector3(0, 0, 6)));
        Assert.Equal(ERoadType.PoolSteep, KindAt(roads, pool.Transform.Position + new Vector3(0, 0, 1)));
        // Far above every volume, the spans along the track still answer.
        Assert.Equal(ERoadType.PoolSteep, KindAt(roads, pool.Transform.Position + new Vector3(0, 40, 1)));
        // No volume holds this point and no segment spans -30, so there is no answer.
        Assert.Null(KindAt(roads, new Vector3(0, 40, -30)));
    }

    private RoadManager Rebuild(string roadInfo)
    {
        // A second call within one test keeps the opened world and changes the track alone.
        if (WorldManager.Instance is null)
            Open(1);
        var roads = World.mRoadMgr!;
        roads.ClearAllRoads();
        roads.CreateRoadByLevelData(new LevelStaticItem { m_roadInfo = roadInfo });
        return roads;
    }

    /// <summary>
    /// Asks through a small trigger capsule at the given point, since the lookup takes a collider.
    /// The probe is destroyed before returning so that it cannot touch later queries. Null means no
    /// segment was found.
    /// </summary>
    private static ERoadType? KindAt(RoadManager roads, Vector3 at)
    {
        var probe = new SceneObject("Probe");
        probe.Transform.Position = at;
        var body = probe.AddComponent(
            new CapsuleCollider
            {
                Radius = 0.3f,
                Height = 1,
                IsTrigger = true,
            }
        );
        var kind = roads.GetRoadItemByCollider(body)?.mRoadType;
        probe.DestroyNow();
        return kind;
    }

    /// <summary>
    /// Trigger boxes are passed over to reach the solid floor. A floor that is switched off is
    /// still returned, which the checks on Enabled rely on.
    /// </summary>
    private static BoxCollider Floor(RoadManager roads, int index) =>
        roads.mRoadList[index].Owner.GetComponentsInChildren<BoxCollider>().First(box => !box.IsTrigger);

    /// <summary>
    /// Pooled objects carry the path of the asset they were made from, and its bare file name
    /// identifies the template.
    /// </summary>
    private static string Template(SceneObject segment) =>
        Path.GetFileNameWithoutExtension(segment.RequireComponent<PrefabPoolManager.PoolItemInfo>().assetPath);
}
