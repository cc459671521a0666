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
