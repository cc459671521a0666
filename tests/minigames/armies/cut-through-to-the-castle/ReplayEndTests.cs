using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>A replay that plays on past its verdict still ends.</summary>
public sealed class CastleReplayEndTests : PlayTest
{
    /// <summary>"Play again" opens a run that holds its clock until the first tap; the replay ends on real time.</summary>
    [Fact]
    public void A_replay_ends_after_Play_again_while_the_new_run_waits_for_a_tap() =>
        ShouldEndAReplayAfterPlayAgain(
            "cut-through-to-the-castle",
            () => new CastlePlayer(this, toWin: true).Play(() => IsDecided)
        );
}
