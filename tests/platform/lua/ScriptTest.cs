namespace Krin.Lua.Tests;

/// <summary>A fresh environment in which the sample types are globals. Every test must leave the stack empty.</summary>
public abstract class ScriptTest : EngineTest
{
    protected ScriptTest() =>
        Lua.Run(
            """
            S = Native.Krin.Lua.Samples
            Gadget, Suit, Sides, Till = S.Gadget, S.Suit, S.Sides, S.Till
            Vector3, Quaternion = Native.System.Numerics.Vector3, Native.System.Numerics.Quaternion
            """
        );

    protected ScriptEnvironment Lua { get; } = new();

    public override void Dispose()
    {
        Lua.Dispose();
        base.Dispose();
    }

    /// <summary>Runs a chunk and joins its results as Lua prints them.</summary>
    protected string Show(string chunk)
    {
        var results = Lua.Run(
            $$"""
            local function show(...)
              local texts = {}
              for i = 1, select("#", ...) do texts[i] = tostring((select(i, ...))) end
              return table.concat(texts, " ")
            end
            return show((function() {{chunk}} end)())
            """
        );
        AssertStackIsEmpty();
        return (string)results[0]!;
    }

    protected void AssertStackIsEmpty()
    {
        using var scope = Lua.Enter();
        Assert.Equal(0, scope.Stack.Top);
    }
}
