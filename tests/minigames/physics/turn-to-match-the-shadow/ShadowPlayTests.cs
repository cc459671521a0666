using IxShadowTrick;
using Krin.Testing.Games;

namespace Krin.MiniGames.Physics.Tests.TurnToMatchTheShadow;

/// <summary>
/// Through the launcher the player wins the first level, the flip guide's, a middle and the last one, and each
/// recording replays to its win. Play cannot lose the game, so there is no losing recording: only the host's Fail loses.
/// </summary>
public sealed class ShadowPlayTests : PlayTest
{
    private const string Game = "turn-to-match-the-shadow";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(10)]
    [InlineData(20)]
    public void The_player_wins_and_its_recording_replays_the_win(int level) =>
        PlayAndReplay(Game, level, toWin: true, () => new ShadowPlayer(Pointer, () => IsDecided));

    [Fact]
    public void The_hosts_fail_is_a_loss()
    {
        StartPlaying(Game, 3);
        Seat.Game!.Fail();
        Assert.False(AwaitVerdict().Won);
    }

    /// <summary>The texts come from the game's language table: after the flip on level 2 the drag guide shows its own line.</summary>
    [Fact]
    public void After_the_first_flip_the_drag_guide_speaks_of_the_second_level()
    {
        StartPlaying(Game, 2);
        var player = new ShadowPlayer(Pointer, () => IsDecided);
        StepUntil(() => ShadowPlayer.Controller is { isStart: false }, 5);
        player.Flip();
        var level = IxShadowTrickEnter.Instance.levelEnter!;
        Assert.True(level.hand!.Owner.IsActiveInTree);
        StepSeconds(5.5f);
        Assert.Equal("Now turn it until the shadow makes a picture", level.tipText2!.Text);
    }
}
