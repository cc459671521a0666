/*
 * Checks the system that moves entities along timed paths kept in Lua tables. Each test builds one
 * mover with move_world, runs frames and reads back its position, its mask and the result queue,
 * which lists movers the scripts must deal with. The system does not advance the current point
 * itself, so a mover past its point is reported every frame.
 */
namespace Krin.Client.Tests.World;

public sealed class MovementTests : WorldTest
{
    /// <summary>
    /// Sets up the record format. A record is a handle, a header and two numbers per point. The
    /// header packs radius, point count and current point: two points heading for the second give
    /// 20002. A point is its time and a packed place, so (10, 20) becomes 100000 * 100000000 +
    /// 200000. Z must be at least 0 and below 10000, or it runs into the digits of x.
    /// </summary>
    public MovementTests() =>
        Lua.Run(
            """
            function pack(x, z) return math.floor(x * 10000 + 0.5) * 100000000 + math.floor(z * 10000 + 0.5) end
            -- One mover, entity slot 1 under handle 100001, on a path of the given points { time, x, z }.
            function move_world(points, current, radius, level, mask_value)
              node = { 100001, (radius or 0) * 100000000 + #points * 10000 + (current or 2) }
              for _, p in ipairs(points) do node[#node + 1] = p[1] node[#node + 1] = pack(p[2], p[3]) end
              pos, mask, indexer, valid = filled(3), { mask_value or 2 }, { 100001 }, { 1 }
              result, param = filled(4), { 1, level or 3, 1, 6 }
              movement = World.World.Instance:GetOrCreateSystem(typeof(World.LuaEntityMovementSystem))
              movement:PinLuaTable(pinned(node), pinned(valid), pinned(pos), pinned(mask), pinned(indexer),
                function() end, pinned(param), pinned(result))
            end
            """
        );

    private static float Now => Time.Elapsed;

    [Fact]
    public void AMoverHalfwayInTimeIsHalfwayAlongAndNotReported()
    {
        // RunFrame adds one frame to the clock, so doubling the time after that frame puts the
        // mover exactly halfway.
        Lua.Run($"move_world({{ {{ 0, 0, 0 }}, {{ {2 * (Now + EngineTest.FrameTime)}, 10, 20 }} }})");
        RunFrame();
        Assert.Equal([5, 0, 10], Numbers("pos").Select(v => Math.Round(v, 3)));
        Assert.Empty(Queue("result"));
        // Bit 8 marks the entity as moved.
        Assert.Equal(2 + 8, Numbers("mask")[0]);
    }

    [Theory]
    [InlineData("{ -2, 0, 0 }, { -1, 10, 0 }, { 1001, 20, 0 }", 2, 10.0)] // passed, with a further point: moves on
    [InlineData("{ -3, 0, 0 }, { -2, 10, 0 }, { -1, 20, 0 }", 3, 20.0)] // passed its last point: stays on it
    public void AMoverPastItsPointIsReportedUntilTheScriptsMoveItOn(string points, int current, double x)
    {
        Lua.Run($"move_world({{ {points} }}, {current})");
        for (int frame = 0; frame < 3; frame++)
        {
            RunFrame();
            Assert.Equal([1], Queue("result"));
            // The next leg covers 10 units in 1002 s, so three frames stay well inside the 0.1
            // allowed.
            Assert.InRange(Numbers("pos")[0], x, x + 0.1);
        }
    }

    [Fact]
    public void AFrozenMoverStaysAndIsReported()
    {
        // 2097152 is bit 21, which freezes a mover. The 7 is a place the path would never give it,
        // so any movement shows.
        Lua.Run("move_world({ { 0, 0, 0 }, { 1000, 10, 20 } }, 2, 0, 3, 2 + 2097152) pos[1] = 7");
        RunFrame();
        Assert.Equal(7, Numbers("pos")[0]);
        Assert.Equal([1], Queue("result"));
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void AtTheClosestViewAnArrivingMoverHoldsItsPlace(int level, bool holds)
    {
        Lua.Run($"move_world({{ {{ 0, 0, 0 }}, {{ {Now + 0.2}, 0, 10 }} }}, 2, 9, {level})");
        RunFrame();
        RunFrame();
        // With the header in entry 1, the points' times are entries 2 and 4 counted from 0.
        // Holding a mover rewrites the first time, which began as 0.
        double[] times = [Numbers("node")[2], Numbers("node")[4]];
        Assert.Equal(holds, times[0] > 0);
        Assert.Equal(holds ? [1] : [], Queue("result"));
    }

    [Fact]
    public void RecordsAndHandlesOutsideTheTablesAreSkipped()
    {
        // The header claims 90 points where the table holds two.
        Lua.Run("move_world({ { 0, 0, 0 }, { 1000, 10, 20 } }) node[2] = 90 * 10000 + 2 pos[1] = 7");
        RunFrame();
        Assert.Equal(7, Numbers("pos")[0]);

        // The handle leads to slot 2, but the indexer holds another handle there, so the record is
        // stale.
        Lua.Run("move_world({ { 0, 0, 0 }, { 1000, 10, 20 } }) node[1] = 100002 indexer[2] = 100009 pos[1] = 7");
        RunFrame();
        Assert.Equal(7, Numbers("pos")[0]);

        // A mover count beyond the pinned tables refuses the whole frame with an error, unlike the
        // single bad records above, which are skipped.
        Lua.Run("move_world({ { 0, 0, 0 }, { 1000, 10, 20 } }) param[1] = 40");
        RunFrame();
        Assert.Contains(Errors, error => error.Contains("valid node indices"));
    }
}
