/*
 * Tests the relays that pass engine events on to functions in a script table. The constructor
 * creates the bound component without its table, so each test decides when MakeTable assigns it. A
 * relay looks its functions up in Bind, which makes the order matter: fill the table, set the
 * flags, bind, then raise events. Results are read from what the script functions note.
 */
using DezeveRera.lib_Veldrin.MonoFunc;
using Krin.Client.Tests.Script;
using Krin.Engine.Motion;
using Krin.Engine.UI;

namespace Krin.MiniGames.ScriptLib.Tests;

/// <summary>Relays take their functions from the script table once, and forward only what they were asked to.</summary>
public class RelayTests : ScriptHostTest
{
    private readonly LuaMono mono;

    public RelayTests()
    {
        mono = new SceneObject("Bound").AddComponent(new LuaMono { luaName = "thing" });
        // The posing function also keeps each layer object it receives in holders, so that a test
        // can compare them by identity.
        Lua.Run(
            """
            holders = {}
            thing = {
              OnPointerDown = function(self) note("down", self.name) end,
              OnPointerClick = function(self, pointer) note("click", self.name, pointer ~= nil) end,
              OnAnimatorIK = function(self, layer) holders[#holders + 1] = layer note("ik", layer.obj) end,
              OnAnimatorMove = function(self) note("move") end,
              name = "thing",
            }
            """
        );
    }

    private T Relay<T>()
        where T : LuaMonoEvent, new() => mono.Owner.AddComponent<T>();

    private void MakeTable() => mono.luaComp = Lua.Globals.Get<LuaTable>("thing");

    [Fact]
    public void A_relay_bound_before_the_table_exists_forwards_nothing()
    {
        var relay = Relay<LuaMonoEvent_PointerClick>();
        relay.hasOnPointerClick = true;
        relay.Bind(mono);
        relay.OnPointerClick(new PointerEvent());
        Assert.Equal("", TakeNotes());

        MakeTable();
        // The first Bind found no table and forwards nothing even once the table exists; only
        // binding again picks the functions up.
        relay.Bind(mono);
        relay.OnPointerClick(new PointerEvent());
        Assert.Equal("click thing true", TakeNotes());
    }

    [Fact]
    public void Only_flagged_pointer_events_reach_the_script()
    {
        MakeTable();
        var relay = Relay<LuaMonoEvent_PointerClick>();
        relay.hasOnPointerClick = true;
        relay.Bind(mono);
        // The script has an OnPointerDown, so its silence comes from the unset flag; for the
        // pointer going up there is neither a flag nor a function.
        relay.OnPointerDown(new PointerEvent());
        relay.OnPointerUp(new PointerEvent());
        relay.OnPointerClick(new PointerEvent());
        Assert.Equal("click thing true", TakeNotes());
    }

    [Fact]
    public void The_posing_step_reuses_one_holder_for_its_layer()
    {
        MakeTable();
        var relay = Relay<LuaMonoEvent_Animator>();
        relay.Bind(mono);
        ((IAnimatorListener)relay).OnAnimatorPosed();
        ((IAnimatorListener)relay).OnAnimatorPosed();
        ((IAnimatorListener)relay).OnAnimatorMoved();
        Assert.Equal("ik 0; ik 0; move", TakeNotes());
        // Equal notes would not prove reuse; the script compares the two objects it kept.
        Assert.True((bool)Lua.Run("return holders[1] == holders[2]")[0]!);
    }

    [Fact]
    public void The_camera_on_the_object_tells_the_script_before_and_after_it_draws()
    {
        // The functions are added before Bind because a relay does not look them up again later.
        Lua.Run(
            """
            thing.OnPreRender = function() note("pre") end
            thing.OnPostRender = function() note("post") end
            thing.OnRenderObject = function() note("scene") end
            """
        );
        MakeTable();
        var camera = mono.Owner.AddComponent<Camera>();
        Relay<LuaMonoEvent_Render>().Bind(mono);
        camera.Render();
        Assert.Equal("pre; post; scene", TakeNotes());
    }

    [Fact]
    public void A_relay_marks_its_object_as_having_relays()
    {
        var relay = Relay<LuaMonoEvent_Visibility>();
        Assert.False(mono.hasLuaMonoEvent);
        // Adding the relay does not set the mark; validation does, on the LuaMono of the same
        // object.
        relay.OnValidate();
        Assert.True(mono.hasLuaMonoEvent);
    }
}
