using Krin.Lua;
using Krin.Script;

namespace Krin.Client.Tests.Script;

/// <summary>The main environment with a global <c>note(...)</c>, whose calls a test reads back.</summary>
public abstract class ScriptHostTest : EngineTest
{
    protected ScriptHostTest() =>
        Lua.Run(
            """
            Script, notes = Native.Krin.Script, {}
            function note(...)
              local texts = { ... }
              for i = 1, select("#", ...) do
                texts[i] = type(texts[i]) == "number" and ("%.3g"):format(texts[i]) or tostring(texts[i])
              end
              notes[#notes + 1] = table.concat(texts, " ")
            end
            """
        );

    protected static ScriptEnvironment Lua => LuaEnvironment.LuaEnv!;

    /// <summary>The notes since the last call, joined by semicolons.</summary>
    protected static string TakeNotes() =>
        (string)Lua.Run("local taken = table.concat(notes, '; ') notes = {} return taken")[0]!;

    /// <summary>
    /// Defines <c>loaders.late</c>, which keeps each request until <c>answer()</c>, and <c>loaders.inline</c>, which
    /// answers at once, both with what <paramref name="assetOf"/> (a Lua expression for a function of the path) gives.
    /// </summary>
    protected static void DefineLoaders(string assetOf) =>
        Lua.Run(
            $$"""
            local assetOf = {{assetOf}}
            waiting = {}
            loaders = {
              late = function(path, done) waiting[#waiting + 1] = function() done(assetOf(path)) end end,
              inline = function(path, done) done(assetOf(path)) end,
            }
            function answer()
              local answering = waiting
              waiting = {}
              for _, done in ipairs(answering) do done() end
            end
            """
        );

    protected static LuaTable Table(string constructor) => (LuaTable)Lua.Run("return " + constructor)[0]!;

    protected IEnumerable<string> LoggedAt(LogLevel level) =>
        Logged.Where(entry => entry.Level == level).Select(entry => entry.Message);

    public override void Dispose()
    {
        var lua = Lua;
        base.Dispose();
        lua.Dispose();
    }
}
