using Krin.Testing.Games;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>Through the launcher, the player wins and loses with the joystick alone; each recording replays to its result.</summary>
public sealed class BrickPlayTests : PlayTest
{
    private const string Game = "carry-bricks-to-the-tower";

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new BrickPlayer(Pointer, () => IsDecided), BrickPlayer.Describe);
}
