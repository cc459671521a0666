using Krin.Testing.Games;

namespace Krin.MiniGames.Boards.Tests;

/// <summary>Through the launcher, the player wins and loses; each recording replays to its result.</summary>
public sealed class StretchTheArmPlayTests : PlayTest
{
    private const string Game = "stretch-the-arm";

    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new StretchTheArmPlayer(Pointer, () => IsDecided));
}
