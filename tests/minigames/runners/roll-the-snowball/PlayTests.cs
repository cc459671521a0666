using VozaRezi;

namespace Krin.MiniGames.Runners.Tests;

public class SnowballPlayTests : SnowballGame
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(6, true)]
    [InlineData(8, true)]
    [InlineData(12, true)]
    [InlineData(2, false)]
    public void A_player_who_only_drags_gets_the_result_it_plays_for(int level, bool toWin) =>
        PlayAndReplay(
            "roll-the-snowball",
            level,
            toWin,
            () => new SnowPlayer(this, toWin),
            player =>
                $"ended on ground {Race.GroundOf(Race.player)} of {Race.course.grounds.Count} in state {Race.player.state} at {Race.manager.GameTime:0.0} s, at {Race.player.position} with {Race.player.CollectNum:0.0} snow, {player.Lines.Count} moves"
        );
}
