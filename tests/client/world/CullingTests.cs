/*
 * Runs the culling system over tables built in Lua and checks the load, unload and inner queues
 * and the mask bits it writes. The constructor defines cull_world, which each test calls to fill
 * and pin its tables before RunFrame. CullOracle computes the expected result in a plain loop and
 * has to read the tables before the frame, since the system changes the masks in place. Other
 * tests plant 77 in load[1], where the queue's count goes, to see whether a frame wrote anything.
 */
using Krin.Engine.Rendering;
using Krin.World;

namespace Krin.Client.Tests.World;

public sealed class CullingTests : WorldTest
{
    /// <summary>
    /// Tables are flat and indexed from 1, with three numbers per entity in pos. A queue holds its
    /// count first, so n + 1 entries leave room for every entity. In param, the first value is the
    /// entity count, the third the view level and the fourth the radius scale. Handles are 100000 +
    /// slot, and parent refers to them, with 0 for none. The fixed seed makes each run see the same
    /// world.
    /// </summary>
    private const string Setup = """
        function cull_world(n, queue)
          queue = queue or n + 1
          math.randomseed(7)
          pos, radius, lod, mask, parent, indexer = {}, {}, {}, {}, {}, {}
          for i = 1, n do
            pos[3 * i - 2], pos[3 * i - 1], pos[3 * i] = math.random(-2000, 2000), 0, math.random(-500, 3000)
            radius[i] = math.random(1, 30)
            lod[i] = ({ 10, 21, 4321, 6410 })[math.random(1, 4)]
            mask[i] = ({ 0, 1, 2, 2 + 128, 64 + 2, 1048576 + 2 })[math.random(1, 6)]
            parent[i], indexer[i] = 0, 100000 + i
          end
          load, unload, inner, param = filled(queue), filled(queue), filled(queue), { n, 0, 2, 1.5 }
          culling = World.World.Instance:GetOrCreateSystem(typeof(World.LuaEntityCulling))
          culling:PinLuaTable(pinned(pos), pinned({}), pinned(radius), pinned(lod), pinned(mask), pinned(parent),
            pinned(indexer), function() end, pinned(load), pinned(unload), pinned(inner), pinned(param))
        end
        """;

    public CullingTests() => Lua.Run(Setup);

    [Fact]
    public void TheQueuesEqualAPlainLoopFrameAfterFrame()
    {
        Lua.Run("cull_world(30000)");
        for (int frame = 0; frame < 6; frame++)
        {
            LookFrom(new Vector3(frame * 150 - 400, 250 + frame * 40, -300 + frame * 120));
            // Built after the camera moves and before the frame runs, so both sides start from the
            // same frustum and masks.
            var expected = new CullOracle(
                Camera.Frustum,
                Numbers("pos"),
                Numbers("radius"),
                Numbers("lod"),
                Numbers("mask"),
                2,
                1.5f
            );
            RunFrame();
            Assert.Equal(expected.Load, Queue("load"));
            Assert.Equal(expected.Unload, Queue("unload"));
            Assert.Equal(expected.Inner, Queue("inner"));
            Assert.Equal(expected.Masks, Numbers("mask"));
            // Without this, a frame that sees nothing would pass by comparing empty queues.
            Assert.NotEmpty(expected.Load);
            // The scripts load what they were asked to, as they would after the barrier.
            Lua.Run(
                "for i = 2, load[1] + 1 do mask[load[i]] = 2 end for i = 2, unload[1] + 1 do mask[unload[i]] = 1 end"
            );
        }
    }

    [Fact]
    public void AFullQueueTakesTheLowestSlotsAndTheRestWait()
    {
        // A queue of 100 holds its count and 99 slots. Code 20 spans levels 0 to 2, so at level 2
        // all 400 entities are in range and compete for them.
        Lua.Run("cull_world(400, 100) for i = 1, 400 do mask[i] = 1 lod[i] = 20 pos[3*i-2], pos[3*i] = 0, 100 end");
        RunFrame();
        Assert.Equal(Enumerable.Range(1, 99), Queue("load"));
    }

    [Fact]
    public void ExcludedEntitiesAreNeitherTestedNorWritten()
    {
        // 1048576 is bit 20, which excludes an entity. The 1 beside it would otherwise ask for
        // loading.
        Lua.Run("cull_world(64) for i = 1, 64 do mask[i] = 1048576 + 1 end");
        RunFrame();
        Assert.Empty(Queue("load"));
        Assert.All(Numbers("mask"), value => Assert.Equal(1048577, value));
    }

    [Fact]
    public void AFollowerTakesItsDirtyParentsPlace()
    {
        // Bit 8 marks slot 1 as moved and bit 1024 marks slot 3 as a follower, whose parent is
        // given by handle and not by slot.
        Lua.Run(
            "cull_world(3) mask[1] = 8 + 2 pos[1], pos[2], pos[3] = 40, 5, 60 "
                + "mask[3] = 1024 + 2 parent[3] = 100000 + 1"
        );
        RunFrame();
        // Slot 3 takes entries 6 to 8 of pos when counted from 0.
        Assert.Equal([40, 5, 60], Numbers("pos").Skip(6));
        Assert.Equal(8, (long)Numbers("mask")[2] & 8);
    }

    [Fact]
    public void CountsBeyondTheTablesAreRefused()
    {
        Lua.Run("cull_world(100) param[1] = 5000 load[1] = 77");
        RunFrame();
        Assert.Contains(Errors, error => error.Contains("positions"));
        Assert.Equal(77, Numbers("load")[0]);

        // Correcting the count is enough to recover, with no new pinning.
        Lua.Run("param[1] = 100");
        RunFrame();
        Assert.NotEqual(77, Numbers("load")[0]);
    }

    [Fact]
    public void AFailingFillFunctionCostsOnlyItsOwnFrame()
    {
        // Pinning again replaces the fill function from cull_world with one that throws on its
        // first call only.
        Lua.Run(
            """
            cull_world(50)
            local failed = false
            culling:PinLuaTable(pinned(pos), pinned({}), pinned(radius), pinned(lod), pinned(mask), pinned(parent),
              pinned(indexer), function() if not failed then failed = true error("no map yet") end end,
              pinned(load), pinned(unload), pinned(inner), pinned(param))
            """
        );
        RunFrame();
        Assert.Contains(Errors, error => error.Contains("no map yet"));
        RunFrame();
        Assert.Equal(50, ((LuaEntityCulling)Map.Systems[0]).entityCount);
    }

    [Fact]
    public void NothingIsScheduledUnderAnOrthographicCamera()
    {
        Lua.Run("cull_world(50) load[1] = 77");
        Camera.Orthographic = true;
        RunFrame();
        Assert.Equal(77, Numbers("load")[0]);
    }

    /// <summary>The culling rules in a plain loop, over copies of the tables taken before the frame.</summary>
    private sealed class CullOracle
    {
        public List<int> Load { get; } = [];
        public List<int> Unload { get; } = [];
        public List<int> Inner { get; } = [];
        public double[] Masks { get; }

        public CullOracle(
            Frustum frustum,
            double[] pos,
            double[] radius,
            double[] lod,
            double[] mask,
            int level,
            float scale
        )
        {
            Masks = (double[])mask.Clone();
            // Only the first four planes of the frustum take part. Each entity is tested as a cube
            // of half size r: the sum of the absolute normal parts times r is how far the cube
            // reaches towards the plane.
            var planes = Enumerable.Range(0, 4).Select(i => frustum[i]).ToArray();
            bool Inside(int i, float r) =>
                planes.All(p =>
                    p.Normal.X * (float)pos[3 * i]
                        + p.Normal.Y * (float)pos[3 * i + 1]
                        + p.Normal.Z * (float)pos[3 * i + 2]
                        + p.D
                        + r * (MathF.Abs(p.Normal.X) + MathF.Abs(p.Normal.Y) + MathF.Abs(p.Normal.Z))
                    > 0
                );
            for (int i = 0; i < mask.Length; i++)
            {
                long m = (long)mask[i];
                if ((m & 1 << 20) != 0)
                    continue;
                int code = (int)lod[i];
                // The decimal digits hold four levels from the units up: 4321 means shown from 1
                // to 2, with an inner range from 3 to 4.
                int min = code % 10,
                    max = code % 100 / 10,
                    innerMin = code / 100 % 10,
                    innerMax = code / 1000;
                bool inRange = min <= level && level <= max;
                // The scale shrinks only entities in range at level 2 or below: a radius of 15 at
                // scale 1.5 counts as 10.
                float r = level <= 2 && inRange ? (float)radius[i] / scale : (float)radius[i];
                bool wasInRange = (m & 64) != 0;
                // Bit 64 remembers whether the entity was in range. A change flips it and sets bit
                // 8, so mask 2 becomes 74 on entering and 66 becomes 10 on leaving.
                if (inRange != wasInRange)
                    Masks[i] = m = (m | 8) ^ 64;
                // Loading uses a margin of 3 and unloading a wider one, so an entity near the edge
                // does not flicker. With r = 10 it loads within 13 and unloads beyond 19; between
                // the two it is left alone.
                if (inRange && Inside(i, r + 3))
                {
                    // Of the three lowest bits only 1 may be set, so an entity with bit 2, already
                    // loaded, is not queued again.
                    if ((m & 7) == 1)
                        Load.Add(i + 1);
                    // Queued only when bit 128 disagrees with the inner range. At level 2, code
                    // 4321 is outside its inner range, so it is queued only while bit 128 is still
                    // set.
                    if (innerMin >= min && (m & 2) != 0 && (innerMin <= level && level <= innerMax) != ((m & 128) != 0))
                        Inner.Add(i + 1);
                }
                else if ((m & 2) != 0 && !Inside(i, r + (r * 0.3f + 6)))
                    Unload.Add(i + 1);
            }
        }
    }
}
