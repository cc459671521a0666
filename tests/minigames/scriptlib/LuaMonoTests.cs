/*
 * Covers the life of LuaMono: when it is handed to the scripts' creator, and how its table is
 * found afterwards. The constructor sets up a game whose creator, a Lua function, notes each call
 * and fills luaComp on the components that a test lists in made_for. SetInited marks the start:
 * components woken earlier wait for it, later ones go to the creator at once. Tests that need
 * tables must therefore fill made_for before calling SetInited.
 */
using Krin.Client.Tests.Script;
using LibraryGame = DezeveRera.lib_Veldrin.RuvG.RuvGame;

namespace Krin.MiniGames.ScriptLib.Tests;

/// <summary>Script-bound objects get their tables from the scripts' creator, and find each other's by script name.</summary>
public class LuaMonoTests : ScriptHostTest
{
    private readonly LibraryGame game;

    public LuaMonoTests()
    {
        game = new SceneObject("Game").AddComponent<LibraryGame>();
        game.SetAsInstance();
        Lua.Globals["game"] = game;
        // The creator looks up made_for when it is called, so a test can fill it later, and an
        // object without an entry is noted but gets no table. One call gives tables to every
        // component listed for the object, not just to the one that caused it.
        Lua.Run(
            """
            Lib = Native.DezeveRera.lib_Veldrin
            made = {}
            game.createLuaComponentDel = function(go)
              made[go.Name] = (made[go.Name] or 0) + 1
              note("create", go.Name)
              for _, mono in ipairs(made_for[go.Name] or {}) do mono.luaComp = { of = go.Name, n = mono.luaName } end
            end
            made_for = {}
            """
        );
    }

    /// <summary>A script-bound component on the object, which stands in the game's tree as the game's own objects do.</summary>
    private LuaMono Mono(SceneObject owner, string name)
    {
        // An object that already has a parent is left there, which keeps the door under its room.
        // The parent is set before the component is added, because adding it can already start the
        // handover.
        if (owner.Transform.Parent is null)
            owner.Transform.SetParent(game.Owner.Transform, keepWorldPose: false);
        return owner.AddComponent(new LuaMono { luaName = name });
    }

    [Fact]
    public void Objects_woken_before_the_start_are_handed_over_at_the_start_in_wake_order_and_later_ones_at_once()
    {
        Mono(new SceneObject("first"), "a");
        var second = new SceneObject("second");
        Mono(second, "b");
        Mono(second, "c");
        Assert.Equal("", TakeNotes());
        LibraryGame.SetInited();
        // "second" is named twice because the handover runs once per component, not once per
        // object.
        Assert.Equal("create first; create second; create second", TakeNotes());
        Mono(new SceneObject("late"), "d");
        Assert.Equal("create late", TakeNotes());
    }

    [Fact]
    public void Without_a_creator_nothing_is_made_and_lookups_answer_nothing()
    {
        Lua.Run("game.createLuaComponentDel = nil");
        LibraryGame.SetInited();
        var mono = Mono(new SceneObject("alone"), "a");
        mono.Init();
        Assert.Null(LuaMonoExt.GetLuaComp(mono.Owner));
        // The component still reports itself inited without a creator; the blank at the end
        // belongs to the logged text.
        Assert.Contains(LoggedAt(LogLevel.Info), line => line == "LuaMono : Inited : alone : a ");
    }

    [Fact]
    public void Lookups_find_tables_by_script_name_and_leave_the_asking_component_out()
    {
        var room = new SceneObject("room");
        var door = new SceneObject("door");
        door.Transform.SetParent(room.Transform, keepWorldPose: false);
        var roomMono = Mono(room, "room");
        var (a, b) = (Mono(door, "door"), Mono(door, "door"));
        Lua.Globals["roomMono"] = roomMono;
        Lua.Globals["a"] = a;
        Lua.Globals["b"] = b;
        Lua.Run("made_for.room = { roomMono } made_for.door = { a, b }");
        LibraryGame.SetInited();
        TakeNotes();
        // A component asking for its own name finds only others, so the room gets nil for "room".
        // The children list is a .NET list, hence Count and an index from 0.
        Lua.Run(
            """
            local function say(t) return t and (t.of .. "/" .. t.n) or "nil" end
            note(say(a:GetLuaComp("door")), say(b:GetLuaComp("door")), say(Lib.LuaMonoExt.GetLuaComp(a.Owner, "door")))
            note(say(a:GetLuaCompInParent("room")), say(a:GetLuaCompInParent("nothing")))
            local all = roomMono:GetLuaCompsInChildren("door")
            note(all.Count, say(all[0]), say(roomMono:GetLuaComp("room")))
            """
        );
        Assert.Equal("door/door door/door door/door; room/room nil; 2 door/door nil", TakeNotes());
        // Both door tables print alike, so identity decides: a finds b's and b finds a's. The
        // extension has no asking component to leave out and returns the first, a's.
        Assert.Same(b.luaComp, a.GetLuaComp("door"));
        Assert.Same(a.luaComp, b.GetLuaComp("door"));
        Assert.Same(a.luaComp, LuaMonoExt.GetLuaComp(door, "door"));
    }

    [Fact]
    public void A_singleton_calls_its_global_function_by_name()
    {
        Lua.Run("Xq_Perfect_Base_Hello = function(behaviour) note('hello', behaviour ~= nil) end");
        var owner = new SceneObject("singleton");
        var singleton = owner.AddComponent(
            new LuaMonoSingleton
            {
                luaName = "Sound",
                CallLuaFunctionStr = "Hello",
                forceValidate = true,
            }
        );
        Lua.Run("Sound = { Hello = function(behaviour) note('sound hello') end }");
        singleton.CallLuaFunction("");
        // The call goes to Hello in the table named by luaName. This single note also shows that
        // the longer-named global function stayed silent.
        Assert.Equal("sound hello", TakeNotes());
        int calls = 0;
        singleton.RegisterOnAsyncInited(() => calls++);
        // The callback has already run by the time the registration returns.
        Assert.Equal(1, calls);
    }
}
