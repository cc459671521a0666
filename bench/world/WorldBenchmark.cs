/*
 * Compares an engine frame that moves and culls world entities with a plain Lua loop doing the
 * same, at two entity counts. Run sets up the camera, the world and the script environment once;
 * Frame then loads the scripts for a count and measures both sides. Both calls share that one
 * environment, so map.lua is run anew for each count. The smaller count is only printed, and the
 * larger one is returned.
 */
using System.Diagnostics;
using Krin.Engine.Rendering;
using Krin.Lua;
using Krin.Script;
using Krin.World;

namespace Krin.Benchmarking.World;

/// <summary>
/// A frame of the world map's movement and culling over real script tables, in jobs, against the same work in a
/// plain script loop; at 10,000 and at 99,999 entities, to show that it grows no faster than their number.
/// </summary>
public static class WorldBenchmark
{
    private const int Small = 10_000;
    private const int Large = 99_999;

    [Benchmark("world")]
    public static Comparison Run()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        (camera.FarClip, camera.Transform.Position) = (6000, new Vector3(2000, 900, 800));
        camera.Transform.LookAt(new Vector3(2000, 0, 2000));
        var host = new SceneObject("World");
        var barrier = host.AddComponent<LuaBarrierSystem>();
        host.AddComponent<Krin.World.World>();
        var lua = LuaEnvironment.LuaEnv!;
        LuaArrAccessAPI.RegisterPinFunc(lua);

        var small = Frame(lua, barrier, camera, Small, rounds: 101);
        var large = Frame(lua, barrier, camera, Large, rounds: 51);
        // Similar figures mean that cost grows in line with the count: 2 ms at 10,000 entities is
        // 200 ns each.
        Console.WriteLine(
            $"per entity: {small.Ours / Small * 1e9:0.#} ns at {Small}, {large.Ours / Large * 1e9:0.#} ns at {Large}"
        );
        return large;
    }

    private static Comparison Frame(
        ScriptEnvironment lua,
        LuaBarrierSystem barrier,
        Camera camera,
        int count,
        int rounds
    )
    {
        lua.Compile(Script("map.lua"), "map").Call(count);
        lua.Run(Script("pin.lua"), "pin");
        var frustum = camera.Frustum;
        var planes = lua.NewTable();
        // Lays four planes out flat with Lua's indices from 1, so the plane at i = 1 fills entries
        // 5 to 8. They are read once, which holds because the camera stays still.
        for (int i = 0; i < 4; i++)
        {
            var plane = frustum[i];
            (planes[4 * i + 1], planes[4 * i + 2]) = (plane.Normal.X, plane.Normal.Y);
            (planes[4 * i + 3], planes[4 * i + 4]) = (plane.Normal.Z, plane.D);
        }
        var plain = lua.Compile(Script("plain.lua"), "plain").Call<LuaFunction>(count, Time.Elapsed, planes)!;

        double scheduling = 0;
        void Ours()
        {
            // Times the engine step apart from the whole; the sync point after it counts only
            // towards the total for ours.
            scheduling += Measure.Seconds(() => EngineRuntime.Current.Step(1f / 60f));
            barrier.SyncPointCall();
        }
        int frames = 0;
        var result = Measure.Compare(Ours, plain.Invoke, rounds, afterRound: () => frames++);
        long allocated = Measure.AllocatedBytes(Ours);
        Console.WriteLine(
            $"{count} entities: ours {result.Ours * 1e3:0.00} ms, plain loop {result.Reference * 1e3:0.00} ms; "
                + $"the main thread schedules for {scheduling / frames * 1e3:0.00} ms a frame "
                + $"({scheduling / frames / result.Ours:P0} of ours); a frame allocates {allocated} bytes"
        );
        return result;
    }

    /// <summary>
    /// The scripts must lie beside the built program; a missing one throws here, before anything is
    /// timed.
    /// </summary>
    private static string Script(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, name));
}
