using Krin.Lua;

namespace Krin.Client.Tests.Sdk;

/// <summary>A build's configuration, and a script that reaches the bridge as <c>sdk()</c> and notes what its callbacks get.</summary>
public abstract class SdkTest : EngineTest
{
    private const string Prelude = """
        local note = ...
        function sdk() return Native.Krin.Sdk.ZorvSDK.Instance end
        function listener(name)
            return function(...)
                local values = {}
                for i = 1, select('#', ...) do values[i] = tostring((select(i, ...))) end
                note(name .. '(' .. table.concat(values, '|') .. ')')
            end
        end
        cb = listener('')
        """;

    private readonly ScriptEnvironment lua = new();

    protected SdkTest()
    {
        Provide("game_config", """{"CHANNEL_ID":7}""");
        Provide("distrib_channels", """{"9":1}""");
        lua.Compile(Prelude)
            .Invoke<Action<string>>(answer => Heard.Add(MainThread.IsCurrent ? answer : "on another thread"));
    }

    protected List<string> Heard { get; } = [];

    protected IEnumerable<string> Errors =>
        Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    public override void Dispose()
    {
        lua.Dispose();
        base.Dispose();
    }

    protected static void Provide(string resource, string json) =>
        BuiltInResources.Provide(resource, new TextAsset(json));

    protected object?[] Run(string source) => lua.Run(source);

    /// <summary>Asserts that the callbacks get these answers in exactly that frame from now, and nothing before it.</summary>
    protected void ExpectAfter(int frames, params string[] answers)
    {
        Step(frames - 1);
        Assert.Empty(Heard);
        Step();
        Assert.Equal(answers, Heard);
        Heard.Clear();
    }
}
