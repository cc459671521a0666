/*
 * Watches the chain of configuration files by overriding the fixture's Asset hook, which records
 * each requested path and can answer null for one of them. A failed step must end the try as a
 * loss and leave the later files unrequested.
 */
using LiveMoreLevel;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>Loading the five files one after another, and what stops the chain.</summary>
public sealed class LoadingTests : WavesGame
{
    private readonly List<string> asked = [];
    private string? missing;

    protected override EngineObject? Asset(string path)
    {
        // Recorded before the answer is decided, so a missing path is in the list too and can be
        // checked as the last request.
        asked.Add(path);
        return path == missing ? null : base.Asset(path);
    }

    [Theory]
    [InlineData(ConfigFiles.EnemyConfigPath)]
    [InlineData(ConfigFiles.WaveConfigPath)]
    public void A_missing_file_ends_the_try_as_a_loss_and_no_later_file_is_asked_for(string path)
    {
        missing = path;
        Begin(2);
        Step(2);
        Assert.Equal(false, Verdict);
        Assert.Equal(path, asked[^1]);
        Assert.Contains(Logged, entry => entry.Message.Contains($"Failed At Path{path}"));
    }

    [Fact]
    public void A_level_that_the_level_file_lacks_is_a_loss_said_once()
    {
        Begin(99);
        Step(2);
        Assert.Equal([false, 51], Assert.Single(Finishes));
        // The enemy file comes next after the level file, so its absence shows that the chain
        // stopped there.
        Assert.DoesNotContain(ConfigFiles.EnemyConfigPath, asked);
    }

    [Fact]
    public void The_files_come_in_their_order_and_the_level_then_plays()
    {
        Open(5);
        string[] files =
        [
            ConfigFiles.LevelConfigPath,
            ConfigFiles.EnemyConfigPath,
            ConfigFiles.PlayerConfigPath,
            ConfigFiles.WaveConfigPath,
            ConfigFiles.SkillConfigPath,
        ];
        // Other assets are filtered out. The comparison then demands this order and a single
        // request for each file.
        Assert.Equal(files, asked.Where(files.Contains));
        Assert.Equal(4, Level.Files.WaveCount);
        Assert.True(ChoiceShows);
    }
}
