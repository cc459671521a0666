namespace Krin.MiniGames.ScriptGames.Tests;

/// <summary>A headless engine with a Lua environment of its own, in which the tests' scenarios run.</summary>
public abstract class ScriptGameTest : EngineTest
{
    protected ScriptGameTest() =>
        Lua.Run(
            """
            Engine, Vector3 = Native.Krin.Engine, Native.System.Numerics.Vector3
            notes = {}
            function note(text) notes[#notes + 1] = text end
            """
        );

    protected ScriptEnvironment Lua { get; } = new();

    protected void Give(string name, object value) => Lua.Globals[name] = value;

    protected T Read<T>(string expression) => (T)Convert.ChangeType(Lua.Run("return " + expression)[0]!, typeof(T));

    /// <summary>The notes since the last call, joined by semicolons.</summary>
    protected string TakeNotes() =>
        (string)Lua.Run("local taken = table.concat(notes, '; ') notes = {} return taken")[0]!;

    public override void Dispose()
    {
        Lua.Dispose();
        base.Dispose();
    }
}
