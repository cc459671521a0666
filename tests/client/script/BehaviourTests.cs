/*
 * Drives the components that tie scene objects to Lua, and reads what the scripts saw from the
 * notes they leave. The tests cover the ways a component gets its functions: from globals with a
 * fixed prefix, from a table bound at run time, from a named module and from the text of an asset.
 * Others check the data slots handed to scripts and the physics contacts passed on to them. Most
 * set the component's fields before adding it, because adding it to an object can already run
 * script code.
 */
using Krin.Base;
using Krin.Engine.Physics;
using Krin.Script;

namespace Krin.Client.Tests.Script;

public class BehaviourTests : ScriptHostTest
{
    [Theory]
    [InlineData("Xq_Perfect_Base_", "Start; Update; Update; OnDisable anew; OnDestroy")]
    [InlineData("Xq_Perfect_Base_New_", "Start; Update; Update; OnDisable; OnDestroy")]
    public void StaticBindingCallsTheGlobalsOfItsKind(string prefix, string expected)
    {
        // Calling define again puts new functions under the same global names, and the suffix in a
        // note tells which generation ran. LateUpdate is defined too, yet expected nowhere, so
        // isUpdate alone must not cause it to be called.
        Lua.Run(
            $$"""
            function define(suffix)
              for _, name in ipairs { "Start", "Update", "LateUpdate", "OnDisable" } do
                _G["{{prefix}}" .. name] = function(component) note(name .. suffix) assert(component.isUpdate) end
              end
            end
            define ""
            function {{prefix}}OnDestroy(component) note "OnDestroy" assert(component ~= nil) end
            """
        );
        ScriptedBehaviour behaviour = prefix.Contains("New") ? new GameLuaBehaviour_New() : new GameLuaBehaviour();
        (behaviour.isLuaHaveLifeCycle, behaviour.isUpdate) = (true, true);
        var owner = new SceneObject().AddComponent(behaviour).Owner;
        owner.SetActive(false);
        owner.SetActive(true);
        // Drops whatever switching the object off and on has noted, so that the expected text
        // begins with the first step.
        TakeNotes();

        Step();
        // Replacing the globals between two steps shows which functions are kept and which are
        // looked up when called. Both kinds go on with the old Update. At the end the first kind
        // finds the new OnDisable, while the New kind still calls the old one.
        Lua.Run("define ' anew'");
        Step();
        owner.DestroyNow();
        Assert.Equal(expected, TakeNotes());

        // This component gets its flags only after it was added and has never been stepped. A
        // direct OnDestroy from Lua must still reach the global function, with no Start or
        // OnDisable before it.
        Lua.Globals["other"] = new SceneObject().AddComponent(behaviour.GetType());
        Lua.Run("other.isLuaHaveLifeCycle, other.isUpdate = true, true other:OnDestroy()");
        Assert.Equal("OnDestroy", TakeNotes());
    }

    [Fact]
    public void OnlyTheFirstBindingReplaysTheEnableEventAndFrameFunctionsStay()
    {
        var behaviour = new SceneObject().AddComponent(
            new GameLuaBehaviour
            {
                isStaticType = false,
                isLuaHaveLifeCycle = true,
                isUpdate = true,
            }
        );
        // A note holds two numbers: id is the table the function was made for, and self.id is the
        // table it was called with. They differ when an old function is called on a new table.
        Lua.Run(
            """
            function make(id)
              local function noting(name) return function(self) note(name, id, self.id) end end
              return { id = id, OnEnable = noting "enable", Update = noting "update", ui = { Click = noting "click" } }
            end
            """
        );

        behaviour.BindLuaTable(Table("make(1)"));
        Step();
        // The second table brings no second enable event. Update still comes from table 1 but
        // receives table 2 as self, hence "update 1 2", whereas a call by path looks in the
        // current table and gives "click 2 2".
        behaviour.BindLuaTable(Table("make(2)"));
        Step();
        behaviour.CallLuaFunction("ui.Click");

        Assert.Equal("enable 1 1; update 1 1; update 1 2; click 2 2", TakeNotes());
    }

    [Fact]
    public void SlotsOfATemplateAreFiledByNameUntilOneIsUsedTwice()
    {
        var template = new Template("Panel");
        // The root slot points at the template itself, so the name Panel(Clone) read later proves
        // that the reference was moved to the copy.
        template.With(
            new GameLuaBehaviour
            {
                obj = [new() { name = "root", value = template }],
                longObj = [new() { name = "id", value = long.MaxValue }],
                stringObjAry = [new() { name = "tags", value = ["a", "b"] }],
                TextAssetObj = [new() { name = "twice" }, new() { name = "twice" }],
            }
        );

        Lua.Globals["panel"] = template.Instantiate().GetComponent<GameLuaBehaviour>();
        // The largest long must arrive with every digit, which a Lua number could not hold, and
        // arrays count from zero, so tags.value[1] is "b". The name used twice leaves one entry
        // and one warning, and a slot list that was not filled has no dictionary at all.
        Lua.Run(
            """
            note(panel.objDic.root.Name, panel.longObjDic.id.value, panel.stringObjDicAry.tags.value[1])
            note(#panel.TextAssetObjDic, panel.SliderObjDic)
            """
        );

        Assert.Equal("Panel(Clone) 9223372036854775807LL b; 1 nil", TakeNotes());
        Assert.Single(LoggedAt(LogLevel.Warning));
    }

    [Fact]
    public void AModuleBehaviourGetsItsDataBeforeAwake()
    {
        // Putting the module into package.loaded lets require find it without a script file.
        Lua.Run(
            """
            package.loaded.door = { New = function()
              return { Awake = function(_, c) note(c.luaData.self.Name, c.luaData.size, c:Get("self") == c.Owner) end }
            end }
            """
        );
        var template = new Template("Door");
        // Both kinds of clash are set up here. The second "self" has no object and must not
        // displace the first, and the string "size" wins over the number of the same name. The
        // single note also shows that Awake runs for the copy and not for the template.
        template.With(
            new GameLuaBehaviour_3
            {
                AwakeStartLuaSrcName = "door",
                isLuaHaveLifeCycle = true,
                data = [new() { key = "self", gameObject = template }, new() { key = "self" }],
                longObj = [new() { name = "size", value = 3 }],
                stringObj = [new() { name = "size", value = "large" }],
            }
        );

        template.Instantiate();

        Assert.Equal("Door(Clone) large true", TakeNotes());
    }

    [Fact]
    public void AModuleNameCannotInjectCodeAndItsFailureIsTracked()
    {
        // Pasted between quotes into Lua source, this name would end the string and call note.
        // Empty notes and the unchanged name in the tracked event show that it is handled as plain
        // data.
        const string Hostile = "string') note('injected') --";
        List<(string Name, string Properties)> events = [];
        AssetBundleManager.trackEvent += (name, properties) => events.Add((name, properties));

        new SceneObject().AddComponent(new GameLuaBehaviour_3 { AwakeStartLuaSrcName = Hostile });

        Assert.Equal("", TakeNotes());
        Assert.Equal("StandAlongGameError", Assert.Single(events).Name);
        Assert.Equal(Hostile, PlainJson.ParseObject(events[0].Properties)["luaname"]);
    }

    [Fact]
    public void AScriptTextRunsAsAModuleAndOutlivesAFailingAwake()
    {
        const string Script = """
            return { New = function() return {
              Awake = function(_, arguments) note(arguments[0].Name) error "slip" end,
              Open = function(_, arguments) note(arguments[1]) end,
              Start = function() note "start" end,
              OnDestroy = function() note "destroy" end,
            } end }
            """;
        var owner = new SceneObject("Old");
        // Awake gets the object as argument 0, while the function named by luaInitFncName gets
        // strParams, counted from zero, so "b" is noted. The error in Awake must not keep Open,
        // Start and OnDestroy from running.
        owner.AddComponent(
            new LuaBehaviour
            {
                luaScript = new TextAsset(Script) { Name = "old" },
                luaInitFncName = "Open",
                strParams = ["a", "b"],
            }
        );
        Step();
        owner.DestroyNow();

        Assert.Equal("Old; b; start; destroy", TakeNotes());
        Assert.Contains("old.txt:2: slip", Assert.Single(TakeExceptions()).Message);
    }

    [Fact]
    public void RealContactsReachTheBoundTablesAndTheCrowdsFilteredHandler()
    {
        var runner = new SceneObject("Runner");
        runner.AddComponent<SphereCollider>();
        // Without gravity the runner stays at the origin, where it overlaps both obstacles through
        // all ten steps.
        runner.AddComponent(new Body { UseGravity = false });
        var table = Table(
            "{ OnTriggerEnter = function(_, other) entered = (entered or 0) + 1 end, OnTriggerStay = function() stayed = true end }"
        );
        // One table serves two components: this one passes on the enter events, the next one the
        // stay events.
        runner.AddComponent(new GameLuaBehaviour { isStaticType = false }).BindLuaTable(table);
        runner.AddComponent(new PhysicsTriggerStay { isOnTriggerStay = true }).BindLuaTable(table);
        Lua.Globals["member"] = runner.AddComponent(new ActionInfoList { excludeTriggerOrganTypes = ["Coin"] });
        Lua.Run(
            "member:RegisterMemberEventHandler(function(name, _, target, organ, record) note(name, target.Name, organ.Name, record) end)"
        );
        foreach (var type in new[] { "Coin", "Saw" })
        {
            var obstacle = new SceneObject(type);
            obstacle.AddComponent(new OrganBaseComponent { componentSet = [new() { componentType = type }] });
            // The trigger sits on a child, so the handler must find the obstacle's type on the
            // parent. It gets Edge as target and Saw as organ. The Coin is filtered out for the
            // handler only, which is why the table still counts 2 entries.
            new SceneObject("Edge", obstacle.Transform).AddComponent(new BoxCollider { IsTrigger = true });
        }

        Step(10);
        Lua.Run("note(entered, stayed)");

        Assert.Equal("OnTriggerEnter Edge Saw nil; 2 true", TakeNotes());
    }
}
