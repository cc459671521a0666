using Krin.Content.CutThroughToTheCastle;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>A player that only drags wins the first, a middle and the last level and loses the first; each recording replays.</summary>
public sealed class CastlePlayTests : CastleGame
{
    private const string Game = "cut-through-to-the-castle";

    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(1, Levels.Count)];

    /// <summary>The levels are laid out from seeds: the way through that each leaves must be one that a player finds.</summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_level_can_be_won(int level)
    {
        Begin(level);
        new CastlePlayer(this, toWin: true).Play(() => Verdict is not null);
        Assert.True(
            Verdict,
            $"level {level}: the warrior ended at {Warrior.Transform.Position} with level {Warrior.Level}"
        );
    }

    [Fact]
    public void The_first_level_is_won_with_frames_of_uneven_length()
    {
        FrameLengths = FrameTimes.Uneven(1);
        Begin(1);
        new CastlePlayer(this, toWin: true).Play(() => Verdict is not null);
        Assert.True(Verdict, $"the warrior ended at {Warrior.Transform.Position} with level {Warrior.Level}");
    }

    /// <summary>A Restart from the pause panel just before the first level's win starts a new attempt, which the win does not decide.</summary>
    [Fact]
    public void A_restart_under_the_first_win_starts_afresh() =>
        RestartsUnderTheFirstWin(Game, () => new CastlePlayer(this, true));

    [Theory]
    [InlineData(1, true)]
    [InlineData(8, true)]
    [InlineData(16, true)]
    [InlineData(1, false)]
    public void A_player_who_only_drags_gets_the_result_it_plays_for(int level, bool toWin) =>
        PlayAndReplay(
            Game,
            level,
            toWin,
            () => new CastlePlayer(this, toWin),
            player =>
                $"level {level}: the warrior ended at {Warrior.Transform.Position} with level {Warrior.Level} in state {Warrior.state} after {player.Lines.Count} moves"
        );
}
