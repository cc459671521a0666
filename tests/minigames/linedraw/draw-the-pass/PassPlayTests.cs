using Krin.Content.DrawThePass;
using Krin.Testing.Games;
using RuviRuvezidu;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>Through the launcher, the player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class PassPlayTests : PlayTest
{
    private const string Game = "draw-the-pass";
    private const int Layouts = 10;
    private const int Easiest = 3;

    public static TheoryData<int> EveryLayout => [.. Enumerable.Range(1, Layouts)];

    [Theory]
    [InlineData(1, true)]
    [InlineData(18, true)]
    [InlineData(36, true)]
    [InlineData(2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new PassPlayer(Pointer, () => IsDecided));

    /// <summary>The levels go round ten layouts; the player wins each of them.</summary>
    [Theory]
    [MemberData(nameof(EveryLayout))]
    public void Every_layout_is_won(int level)
    {
        StartPlaying(Game, level);
        new PassPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won, string.Join("\n", Logged.Select(entry => entry.Message).TakeLast(60)));
    }

    [Fact]
    public void A_shot_that_the_goalkeeper_catches_loses_and_says_so()
    {
        StartPlaying(Game, 2);
        new PassPlayer(Pointer, () => IsDecided).Lose();
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(RuviRuvezidu.PassLoss.Caught, Seat.LossReason);
    }

    [Fact]
    public void The_first_level_is_still_won_with_each_gesture_later()
    {
        StartPlaying(Game, 1);
        new PassPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        var slower = LateGestures.Shift(Pointer.Lines, new Random(7));
        string recording = Recording.Save($"{Game}-1-slower", $"{Game} level 1, each gesture later", slower);
        Replay.ShouldEndIn(recording, Game, 1, won: true);
    }

    /// <summary>Past the first round of ten, none of the three easiest layouts comes back.</summary>
    [Fact]
    public void No_level_after_the_first_round_plays_one_of_the_easiest_layouts()
    {
        // The levels' parts listen on the bus of the opening in play as they are made, and leave it as they go.
        OpenedGame.Open();
        var loader = DrawThePassContent.Game().Instantiate().GetComponent<LoadLevel>()!;
        var easiest = Enumerable.Range(1, Easiest).Select(level => Placing(loader, level)).ToHashSet();

        var again = Enumerable
            .Range(Layouts + 1, DrawThePassContent.LevelCount - Layouts)
            .Where(level => easiest.Contains(Placing(loader, level)))
            .ToList();

        Assert.Empty(again);
        Assert.Equal(Layouts, Enumerable.Range(1, Layouts).Select(level => Placing(loader, level)).Distinct().Count());
        loader.Owner.DestroyNow();
    }

    /// <summary>Where a level's footballers and goalkeeper stand, as one text.</summary>
    private static string Placing(LoadLevel loader, int level)
    {
        var made = loader.GetLevel(level)!.Instantiate();
        var data = made.GetComponent<LevelData>()!;
        string placing = string.Join(";", data.npcDates.Select(npc => npc.Position)) + "|" + data.goalKeeper?.Position;
        made.DestroyNow();
        return placing;
    }
}
