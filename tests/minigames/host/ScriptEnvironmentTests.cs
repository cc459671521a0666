/*
 * Checks how MiniScriptEnvManager loads modules, runs scripts and owns its Lua environment.
 * Create(null) makes the manager build an environment of its own, while Create(Lua) has it adopt
 * the test's. Ownership decides what is disposed when the manager restarts, switches or ends.
 */
using Krin.Client.Tests.Script;
using xq.MiniGameBase;

namespace Krin.MiniGames.Host.Tests;

public class ScriptEnvironmentTests : ScriptHostTest
{
    private static MiniScriptEnvManager Manager => MiniScriptEnvManager.Instance!;

    [Fact]
    public void A_module_name_is_a_value_never_source()
    {
        // Pasted into Lua source, this name would close the string and the index and go on to call
        // os.exit, so it must travel as a value.
        const string odd = "games.x'] = 1 os.exit() --";
        Manager.Create(Lua);
        Lua.Run($"package.preload[{Quoted(odd)}] = function() note 'loaded' return true end");
        Manager.LoadScript(odd);
        Manager.LoadScript(odd);
        Manager.ReloadScript(odd);
        // Two notes from three calls: the second LoadScript finds the module already loaded, and
        // ReloadScript runs it again.
        Assert.Equal("loaded; loaded", TakeNotes());
    }

    [Fact]
    public void A_restart_keeps_one_manager_with_a_fresh_environment()
    {
        Manager.Create(null);
        var manager = Manager;
        var first = manager.GetLuaEnv()!;
        manager.Restart();
        Step();
        Assert.Same(manager, MiniScriptEnvManager.Instance);
        Assert.True(first.IsDisposed);
        Assert.Equal(2.0, manager.SafeDoString("return 1 + 1")![0]);
        MiniScriptEnvManager.Dispose();
    }

    [Fact]
    public void An_adopted_environment_outlives_the_manager()
    {
        Manager.Create(null);
        var owned = Manager.GetLuaEnv()!;
        // Adopting another environment disposes the one the manager had made for itself.
        Manager.Create(Lua);
        Assert.True(owned.IsDisposed);
        MiniScriptEnvManager.Dispose();
        Assert.False(Lua.IsDisposed);
    }

    [Fact]
    public void A_failing_script_is_logged_and_answers_nothing()
    {
        // No environment has been created yet, so even a valid script answers null.
        Assert.Null(Manager.SafeDoString("return 1"));
        Manager.Create(Lua);
        Assert.Null(Manager.SafeDoString("error('broken')"));
        Assert.Contains(LoggedAt(LogLevel.Error), line => line.Contains("broken"));
        Lua.Run("games = { dice = { roll = function(a, b) return a + b end } }");
        // The dotted path is followed through nested tables to the function, and 2 + 3 comes back
        // as the double 5.0.
        Assert.Equal(5.0, MiniScriptHelp.Call("games.dice.roll", 2, 3)![0]);
        // Call lets a script error through as an exception, whereas SafeDoString logs it and
        // answers null.
        Assert.Throws<LuaException>(() => MiniScriptHelp.Call("games.dice.throw"));
        MiniScriptEnvManager.Dispose();
    }

    /// <summary>
    /// Only double quotes are escaped, which is enough for the name used here, as it contains no
    /// backslash.
    /// </summary>
    private static string Quoted(string text) => "\"" + text.Replace("\"", "\\\"") + "\"";
}
