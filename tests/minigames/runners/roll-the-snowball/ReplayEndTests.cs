using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>A replay that plays on past its verdict still ends.</summary>
public sealed class SnowballReplayEndTests : PlayTest
{
    /// <summary>"Play again" opens a race that holds its clock until the first tap; the replay ends on real time.</summary>
    [Fact]
    public void A_replay_ends_after_Play_again_while_the_new_race_waits_for_a_tap() =>
        ShouldEndAReplayAfterPlayAgain(
            "roll-the-snowball",
            () => new SnowPlayer(this, toWin: true).Play(() => IsDecided)
        );
}
