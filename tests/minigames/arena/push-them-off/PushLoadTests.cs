using DeriRovoz;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The level stands as soon as the last template that it names has come, however late that is.</summary>
public sealed class PushLoadTests : PushGameTest
{
    private readonly List<Action> heldBack = [];

    /// <summary>The root and the level file come at once; the templates only when the test gives them.</summary>
    protected override void Load(string path, Action<EngineObject?> loaded)
    {
        if (path.StartsWith(LoadManager.baseAssetPath, StringComparison.Ordinal))
            heldBack.Add(() => loaded(Asset(path)));
        else
            base.Load(path, loaded);
    }

    [Fact]
    public void The_last_template_to_come_builds_the_level_at_once()
    {
        Begin(1);
        Step(3);
        Assert.False(Level.IsBuilt);

        foreach (var answer in heldBack[..^1])
            answer();
        Step();
        Assert.False(Level.IsBuilt);
        heldBack[^1]();

        Assert.True(Level.IsBuilt, "The level waits for a frame after its last template has come.");
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Assert.NotNull(Level.mPlayer);
    }
}
