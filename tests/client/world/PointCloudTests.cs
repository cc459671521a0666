/*
 * Drives the point cloud processor from script-built tables and checks what it queues for loading
 * and unloading, and its collision query. The constructor only defines cloud_world; each test
 * calls it with its own count and overrides. The tables are globals pinned into the system, so
 * entries changed after cloud_world returns still count if the change comes before RunFrame, which
 * runs the job and waits for it.
 */
using Krin.World;

namespace Krin.Client.Tests.World;

public sealed class PointCloudTests : WorldTest
{
    public PointCloudTests() =>
        Lua.Run(
            """
            -- n points in group 1 on the row y = 100, wanting layers 0 and 2 at every level; the view is at (100, 100).
            function cloud_world(n, tier)
              points, radii, groups, loaded = filled(n), filled(n), filled(n, 1), filled(n)
              for i = 1, n do points[i] = 100 * 10000 + 100 + i end
              ranges, low = filled(6, 5), filled(6)
              sizes = filled(12, 9000 * 10000 + 9000)
              for i = 7, 12 do sizes[i] = (tier or 18000) * 10000 + (tier or 18000) end
              param, load, unload, synced = { n, 3, 100, 100 }, filled(400), filled(400), 0
              cloud = World.World.Instance:GetOrCreateSystem(typeof(World.LuaPointCloudProcessor))
              cloud:PinLuaTable(pinned(points), pinned(radii), pinned(groups), pinned(loaded), pinned(ranges),
                pinned(low), pinned(sizes), pinned(param), pinned(load), pinned(unload),
                function() end, function() synced = synced + 1 end)
            end
            """
        );

    [Fact]
    public void TheNearestRequestsComeFirstWhicheverOrderTheyArriveIn()
    {
        // The farthest point comes first, so a full batch must keep giving up its farthest entry.
        Lua.Run("cloud_world(40) for i = 1, 40 do points[i] = 100 * 10000 + 100 + 41 - i end");
        RunFrame();
        var queue = Numbers("load");
        Assert.Equal(16, queue[0]);
        // Slot 0 holds the count and each request takes four numbers with the point first, so
        // request k starts at 1 + 4 * k.
        var firstPoints = Enumerable.Range(0, 16).Select(k => (int)queue[1 + 4 * k]).ToArray();
        // Point i lies 41 - i from the view, so point 40 is 1 away and point 25 is 16 away: the
        // nearest sixteen run from 40 down to 25.
        Assert.Equal(Enumerable.Range(25, 16).Reverse(), firstPoints);
        Assert.Equal([2, 0, 2], queue.Skip(2).Take(3));
        Assert.Equal(1.0, (double)Lua.Run("return synced")[0]!);
    }

    [Fact]
    public void APointOutsideEveryLoadTierIsNeverRequested()
    {
        // Zero counts as true in Lua, so the tier stays 0 instead of falling back to 18000 and the
        // load boxes have no extent.
        Lua.Run("cloud_world(10, 0)");
        RunFrame();
        Assert.Equal(0, Numbers("load")[0]);
    }

    [Fact]
    public void PointsBeyondTheUnloadBoxDropWhatTheyLoaded()
    {
        // At view level 3 the box comes from sizes[3]. Point i is i units from the view, so 51 is
        // the first beyond 50.
        Lua.Run("cloud_world(300) for i = 1, 300 do loaded[i] = 5 end sizes[3] = 10000 * 50 + 50");
        RunFrame();
        // Every batch of the job reports at most 16 of them.
        var unload = Queue("unload");
        Assert.Equal(Enumerable.Range(51, 16), unload.Take(16));
        Assert.All(unload, point => Assert.True(point > 50));
    }

    [Fact]
    public void NoPointsMeansNoJobsAndNoFeedback()
    {
        // The 77 is a marker: it survives only if no job writes a count to the queue.
        Lua.Run("cloud_world(10) param[1] = 0 load[1] = 77");
        RunFrame();
        Assert.Equal((77.0, 0.0), (Numbers("load")[0], (double)Lua.Run("return synced")[0]!));
    }

    [Fact]
    public void CollisionUsesTheDiameterAndAnOpenBound()
    {
        var cloud = Map.GetOrCreateSystem<LuaPointCloudProcessor>();
        Assert.True(cloud.CheckPointCollision(0, 0, 0));
        // 20999 / 10000 gives a diameter of 2, hence a half-size of 1, while 1999 gives a diameter
        // of 0.
        Lua.Run("cloud_world(2) points[1], radii[1] = 100 * 10000 + 100, 20999 points[2], radii[2] = 0, 1999");
        Assert.True(cloud.CheckPointCollision(100, 100, 0));
        Assert.True(cloud.CheckPointCollision(101, 100, 0.5f));
        Assert.False(cloud.CheckPointCollision(101, 100, 0)); // exactly the half-size away
        Assert.False(cloud.CheckPointCollision(0, 0, 0)); // a view half-size alone does not collide
    }

    [Fact]
    public void AViewLevelOutsideTheTablesIsRefused()
    {
        // The tables hold six levels, so 9 must be reported and leave the marker 77 in place.
        Lua.Run("cloud_world(10) param[2] = 9 load[1] = 77");
        RunFrame();
        Assert.Equal(77, Numbers("load")[0]);
        Assert.Contains(Errors, error => error.Contains("view level 9"));
    }
}
