using Krin.Engine;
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
    /// A person cannot step aside from every shot as the test player does; one who walks under the nearest enemy and
    /// keeps moving to and fro there, as the ground line says, stepping aside from no shot, and who takes the skills
    /// that suit how they play (damage, speed or health) and none that gives health back, keeps most of the cat's
    /// health on the first level and still a part of it on the middle and the last, where the waves cost it more; the
    /// last level's band reaches lower than the middle's, and the middle's lies below the first's.
    /// </summary>
    [Theory]
    [InlineData(1, "damage", Easy, 1)]
    [InlineData(1, "health", Easy, 1)]
    [InlineData(6, "damage", Middle, Easy)]
    [InlineData(6, "speed", Middle, Easy)]
    [InlineData(6, "health", Middle, Easy)]
    [InlineData(12, "damage", Spare, Late)]
    [InlineData(12, "speed", Spare, Late)]
    [InlineData(12, "health", Spare, Late)]
    public void A_player_who_takes_no_healing_skill_wins_with_health_to_spare(
        int level,
        string style,
        float least,
        float most
    )
    {
        StartPlaying(Game, level);
        var player = new WavesPlayer(Pointer, () => IsDecided, sweeps: true, WavesPlayer.Styles[style], weaves: true);
        player.Win();
        Assert.DoesNotContain(player.Taken, WavesPlayer.Healing.Contains);
        Assert.True(
            AwaitVerdict().Won,
            $"level {level} is lost by a player who takes {style} skills: {string.Join(", ", player.Taken)}"
        );
        Assert.InRange(player.LowestHealth, least, most);
    }

    /// <summary>
    /// Healing skills and the top card, which is often one, must not make the last level the easier: over a few
    /// seeds, a player who takes them keeps less of the cat's health at its lowest on the last level than on the
    /// middle one, where the hits are smaller against its health.
    /// </summary>
    [Theory]
    [InlineData("healing")]
    [InlineData("top card")]
    public void The_last_level_is_harder_than_the_middle_for_a_player_who_heals(string picker)
    {
        int[]? picks = picker == "healing" ? [.. WavesPlayer.Healing, .. WavesPlayer.Styles["damage"]] : null;
        float Lowest(int level, int seed)
        {
            StartPlayingAgain(Game, level);
            Rng.Seed(seed);
            var player = new WavesPlayer(Pointer, () => IsDecided, sweeps: true, picks, weaves: true);
            player.Win();
            Assert.True(AwaitVerdict().Won, $"level {level} on seed {seed} is lost by a player who takes {picker}");
            return player.LowestHealth;
        }
        int[] seeds = [1, 2, 3];
        float middle = seeds.Average(seed => Lowest(6, seed));
        float last = seeds.Average(seed => Lowest(12, seed));
        Assert.True(
            last < middle - Margin,
            $"a player who takes {picker} keeps {last:F2} at the lowest on the last level, {middle:F2} on the middle"
        );
    }

    private const float Margin = 0.03f;
    private const float Spare = 0.05f;
    private const float Middle = 0.3f;
    private const float Late = 0.6f;
    private const float Easy = 0.8f;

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
