/*
 * Binds a Lua table to a scene object through LuaContainer and checks which steps reach it. One
 * test looks the container up from script, binds handlers that note or throw, then disables and
 * destroys the owner; the other runs and destroys a container that was never bound. Both end by
 * asserting that no exception came out.
 */
using Krin.Client.Tests.Script;
using xq.MiniGameBase;

namespace Krin.MiniGames.Host.Tests;

/// <summary>A script table acts as an object's behaviour, and teardown always completes.</summary>
public class LuaContainerTests : ScriptHostTest
{
    [Fact]
    public void A_bound_table_gets_the_objects_steps_and_failing_teardown_steps_are_swallowed()
    {
        var owner = new SceneObject("Scripted");
        // Gives the RegisterCom lookup an object that exists but carries no container, whereas
        // "Nowhere" names no object at all.
        _ = new SceneObject("Child", owner.Transform);
        Lua.Globals["owner"] = owner;
        Lua.Run(
            """
            local Coms = Native.xq.MiniGameBase.GameObjectComs
            container = Coms.AddOrGetLuaContainer(owner)
            note(container == Coms.AddOrGetLuaContainer(owner), Coms.GetLuaContainer(owner) == container)
            note(Coms.AddCom(owner, typeof(Native.xq.MiniGameBase.LuaContainer), "Nowhere") == nil)
            note(Coms.RegisterCom(owner, typeof(Native.xq.MiniGameBase.LuaContainer), "Child") == nil)
            local function step(name) return function(self) note(name) end end
            container:BindLuaGameObject({
              OnEnable = step "enable", Update = step "update", FixedUpdate = step "fixed",
              LateUpdate = step "late",
              OnDisable = function() error("disable fails") end,
              OnDestroy = function() error("destroy fails") end,
            })
            """
        );
        // The first note holds two values: asking again returns the same container, and the plain
        // getter finds it too. The other two show that both failed lookups answer nil.
        Assert.Equal("true true; true; true", TakeNotes());
        Step();
        Assert.Contains("update", TakeNotes());
        // Deactivating runs the failing OnDisable first; destruction must still go through, with
        // its own failing OnDestroy.
        owner.SetActive(false);
        owner.DestroyNow();
        Assert.Empty(TakeExceptions());
        // Passes if the component is gone from the owner or if it remains but has let go of its
        // table.
        Assert.Null(owner.GetComponent<LuaContainer>()?.luaGameObject);
    }

    [Fact]
    public void A_container_without_a_table_does_nothing()
    {
        var container = new SceneObject().AddComponent<LuaContainer>();
        Step(2);
        container.Owner.DestroyNow();
        Assert.Empty(TakeExceptions());
    }
}
