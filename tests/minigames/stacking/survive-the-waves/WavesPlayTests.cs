using Krin.Testing.Games;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>Through the launcher, the player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class WavesPlayTests : PlayTest
{
    private const string Game = "survive-the-waves";

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(4, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new WavesPlayer(Pointer, () => IsDecided));

    /// <summary>
    /// A person cannot step aside from every shot as the test player does; one who only walks to and fro, aiming at
    /// nothing, keeps most of the cat's health on the first level and still a good part of it on the middle and the
    /// last, where the waves cost it more. The bands do not overlap, so the middle level costs more than the first
    /// and less than the last.
    /// </summary>
    [Theory]
    [InlineData(1, Easy, 1)]
    [InlineData(6, Middle, Easy)]
    [InlineData(12, Spare, Middle)]
    public void A_player_who_only_walks_to_and_fro_wins_with_health_to_spare(int level, float least, float most)
    {
        StartPlaying(Game, level);
        var player = new WavesPlayer(Pointer, () => IsDecided, sweeps: true);
        player.Win();
        Assert.True(AwaitVerdict().Won, $"level {level} is lost by a player who walks to and fro");
        Assert.InRange(player.LowestHealth, least, most);
    }

    private const float Spare = 1f / 3;
    private const float Middle = 0.65f;
    private const float Easy = 0.75f;

    [Fact]
    public void The_first_level_forgives_a_slower_hand()
    {
        StartPlaying(Game, 1);
        new WavesPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        var late = LateGestures.Shift(Pointer.Lines, new Random(7));
        string recording = Recording.Save($"{Game}-1-late", $"{Game} level 1, each gesture later", late);
        Replay.ShouldEndIn(recording, Game, 1, won: true);
    }
}
