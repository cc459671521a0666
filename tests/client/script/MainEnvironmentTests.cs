using Krin.Script;

namespace Krin.Client.Tests.Script;

/// <summary>
/// Each test is a start of the program of its own, in one process: the main environment that the last start left
/// must not live on, with that start's scenes and assets, through every later test.
/// </summary>
public sealed class MainEnvironmentTests : EngineTest
{
    [Fact]
    public void The_last_starts_main_environment_is_closed_when_the_next_start_begins()
    {
        var last = LuaEnvironment.LuaEnv!;
        last.Run("kept = { 1, 2, 3 }");

        StaticState.Reset();

        Assert.True(last.IsDisposed);
        Assert.NotSame(last, LuaEnvironment.LuaEnv);
    }
}
