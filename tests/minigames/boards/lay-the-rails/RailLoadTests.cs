namespace Krin.MiniGames.Boards.Tests.LayTheRails;

/// <summary>The level is built when the loader answers for its last template, not at a later look in a frame.</summary>
public sealed class RailLoadTests : RailGameTest
{
    private readonly Queue<Action> answers = [];

    protected override void Load(string path, Action<EngineObject?> loaded) =>
        answers.Enqueue(() => loaded(Asset(path)));

    [Fact]
    public void The_level_stands_as_soon_as_its_last_template_has_come()
    {
        Begin(1);
        while (!Entry.HasStarted && answers.TryDequeue(out var answer))
            answer();
        Assert.True(Entry.HasStarted);
        Assert.NotNull(Level.locomotiveTile);
        Assert.Equal(Level.loadMap.Count, Level.assetMap.Count);
    }
}
