/*
 * Plays whole races through pointer taps, with ShapePlayer choosing them until IsDecided turns
 * true. PlayAndReplay handles levels 1, 6 and 12, and the second theory wins the remaining nine,
 * so the two together cover levels 1 to 12. Racers describes where everyone stood when a race goes
 * the wrong way.
 */
using Krin.Testing.Games;
using TransRun;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

/// <summary>The test player wins the first, a middle and the last race and loses one; each recording replays to its result.</summary>
public sealed class ShapePlayTests : PlayTest
{
    private const string Game = "shift-your-shape";

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(1, false)]
    public void A_player_who_only_taps_gets_the_result_it_plays_for(int level, bool toWin) =>
        PlayAndReplay(
            Game,
            level,
            toWin,
            () => new ShapePlayer(Pointer, toWin).Play(() => IsDecided),
            () => $"the race went the other way: {Racers()}"
        );

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    public void Every_other_level_can_be_won_with_taps_alone(int level)
    {
        StartPlaying(Game, level);

        new ShapePlayer(Pointer, toWin: true).Play(() => IsDecided);

        // The message is built even when the race is won, so the world must still exist after the
        // verdict.
        Assert.True(AwaitVerdict().Won, $"the race went the other way: {Racers()}");
    }

    [Fact]
    public void A_tap_on_a_control_does_not_start_the_race_and_one_elsewhere_does()
    {
        StartPlaying(Game, 1);
        Pointer.Wait(10);
        // The reset button lies on the screen too, and a tap on it must not count as the starting
        // tap.
        Pointer.Tap(ShapePlayer.PixelOf(InGameUI.Instance!.mResetBtn!));
        Pointer.Wait(2);
        Assert.Equal(EGameState.Ready, WorldManager.Instance!.CurGameState);

        Pointer.Tap(new Vector2(360, 700));

        Assert.Equal(EGameState.Battle, WorldManager.Instance.CurGameState);
    }

    /// <summary>
    /// Reads the live world, so it has to be called before the game is closed.
    /// </summary>
    private static string Racers() =>
        string.Join(
            "; ",
            WorldManager.Instance!.mPlayerDict.Select(pair =>
                $"{pair.Key} as {pair.Value.CurPlayerType} at {pair.Value.Transform.Position} on {pair.Value.CurRoadType}"
            )
        );
}
