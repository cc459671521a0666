using Krin.Client.Tests.Script;
using Krin.Engine.UI.Tests;
using Krin.Script;
using Krin.UI;

namespace Krin.Client.Tests.Screens;

/// <summary>A canvas with the game's raycaster, a hand to work it, and the scripts to listen.</summary>
public abstract class ScreenTest : ScriptHostTest
{
    protected ScreenTest()
    {
        LuaManager.Instance = new LuaManager { luaEnv = Lua };
        Hand = new Hand(this);
    }

    protected Stage Stage { get; } = new(new GRaycaster());

    protected Hand Hand { get; }

    protected static Vector2 At(float x, float y) => Stage.At(x, y);

    /// <summary>Runs a script in which the component is the global <c>it</c>.</summary>
    protected static T Script<T>(T component, string script)
    {
        Lua.Globals.Set("it", component);
        Lua.Run(script);
        return component;
    }
}
