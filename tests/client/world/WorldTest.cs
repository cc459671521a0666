/*
 * Prepares the scene that the map tests share, with helpers to run script, advance a frame and
 * read tables back. The constructor defines pinned and filled as script globals, on which the
 * scripts of the derived classes build. Results of jobs are to be read after RunFrame, since Step
 * alone does not wait at the barrier.
 */
using Krin.Engine.Rendering;
using Krin.Lua;
using Krin.Script;
using Krin.World;

namespace Krin.Client.Tests.World;

/// <summary>A perspective main camera over the map, the world and its barrier, and the pin function in the main environment.</summary>
public abstract class WorldTest : EngineTest
{
    protected WorldTest()
    {
        Camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        Camera.FarClip = 5000;
        LookFrom(new Vector3(0, 300, -300));
        var host = new SceneObject("World");
        Barrier = host.AddComponent<LuaBarrierSystem>();
        Map = host.AddComponent<Krin.World.World>();
        LuaArrAccessAPI.RegisterPinFunc(Lua);
        // World becomes the namespace, so scripts write World.World for the class. The function
        // filled reserves its slots with table.new, which puts entries 1 to n in the array part,
        // the part an accessor reaches.
        Lua.Run(
            """
            World = Native.Krin.World
            function pinned(t)
              local accessor = World.LuaArrAccessAPI.CreateLuaShareAccess()
              lua_safe_pin_bind(t, accessor)
              return accessor
            end
            local new_table = require("table.new")
            function filled(n, value)
              local t = new_table(n, 0)
              for i = 1, n do t[i] = value or 0 end
              return t
            end
            """
        );
    }

    protected static ScriptEnvironment Lua => LuaEnvironment.LuaEnv!;

    protected Camera Camera { get; }
    protected LuaBarrierSystem Barrier { get; }
    protected Krin.World.World Map { get; }

    protected void LookFrom(Vector3 position)
    {
        // The view meets the ground 300 further along z, so from (0, 300, -300) it looks at the
        // origin, 45 degrees down.
        Camera.Transform.Position = position;
        Camera.Transform.LookAt(new Vector3(position.X, 0, position.Z + 300));
    }

    /// <summary>Schedules in this frame's late step, then waits at the barrier as the next frame would.</summary>
    protected void RunFrame()
    {
        Step();
        Barrier.SyncPointCall();
    }

    /// <summary>
    /// Pairs promises no order, so the entries are sorted by key. The result counts from 0: script
    /// index 1 becomes element 0.
    /// </summary>
    protected static double[] Numbers(string expression) =>
        ((LuaTable)Lua.Run("return " + expression)[0]!)
            .Pairs<long, double>()
            .OrderBy(pair => pair.Key)
            .Select(pair => pair.Value)
            .ToArray();

    /// <summary>A result queue as the list of its entries.</summary>
    protected static int[] Queue(string name)
    {
        var all = Numbers(name);
        // The first entry is the count; what lies beyond it is not part of the queue.
        return all.Skip(1).Take((int)all[0]).Select(value => (int)value).ToArray();
    }

    protected IEnumerable<string> Errors =>
        Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    public override void Dispose()
    {
        // Taken before the base class cleans up, because the property looks the environment up
        // anew at each use; the script state itself goes last.
        var lua = Lua;
        base.Dispose();
        lua.Dispose();
    }
}
