namespace Krin.MiniGames.Armies.Tests;

/// <summary>A player that only drags wins the first, a middle and the last level and loses the first; each recording replays.</summary>
public sealed class CastlePlayTests : CastleGame
{
    private const string Game = "cut-through-to-the-castle";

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
