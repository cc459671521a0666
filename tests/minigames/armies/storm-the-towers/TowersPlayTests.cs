using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>Through the launcher, the player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class TowersPlayTests : PlayTest
{
    private const string Game = "storm-the-towers";

    [Theory]
    [InlineData(1, true)]
    [InlineData(24, true)]
    [InlineData(48, true)]
    [InlineData(2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new TowersPlayer(Pointer, () => IsDecided));

    /// <summary>
    /// A card every 2 s, each dragged to where its target stood half a second before: a person who reads the board
    /// and answers it still takes the middle level.
    /// </summary>
    [Fact]
    public void A_player_at_a_persons_pace_wins_the_middle_level()
    {
        const int Level = 24;
        StartPlaying(Game, Level);
        new TowersPlayer(Pointer, () => IsDecided, personsPace: true).Win();
        Assert.True(
            AwaitVerdict().Won,
            $"{Game} {Level} lost at a person's pace; the enemy's towers stood at {EnemyTowers()}."
        );
    }

    /// <summary>
    /// A person who pauses to look before each card plays about a card a second, each a reaction's time after what it
    /// answers was seen; playing so, the last level is won, whose enemy soldiers are ten strong at the top rank within
    /// ten seconds of coming on.
    /// </summary>
    [Theory]
    [InlineData(50, 20)]
    [InlineData(60, 30)]
    [InlineData(65, 35)]
    public void A_player_who_looks_before_each_card_wins_the_last_level(int framesBetweenLooks, int reactionFrames)
    {
        const int Level = 48;
        StartPlaying(Game, Level);
        new TowersPlayer(Pointer, () => IsDecided, personsPace: true, framesBetweenLooks, reactionFrames).Win();
        Assert.True(
            AwaitVerdict().Won,
            $"{Game} {Level} lost with a look every {framesBetweenLooks} frames; the enemy's towers stood at {EnemyTowers()}."
        );
    }

    private static string EnemyTowers() =>
        string.Join(", ", CardLanes.MyGameManager.Getinstance.cjcontrol?.paotaiscr?.aipaozu.Select(t => t.hpnum) ?? []);
}
