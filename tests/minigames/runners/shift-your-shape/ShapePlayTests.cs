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
    public void A_player_who_only_taps_gets_the_result_it_plays_for(int level, bool toWin)
    {
        StartPlaying(Game, level);
        var player = new ShapePlayer(Pointer, toWin);

        player.Play(() => Seat.Verdict is not null);

        Assert.True(toWin == AwaitVerdict().Won, $"the race went the other way: {Racers()}");
        Replay.ShouldEndIn(Pointer.Save(Game, level, toWin), Game, level, toWin);
    }

    private static string Racers() =>
        string.Join(
            "; ",
            WorldManager.Instance!.mPlayerDict.Select(pair =>
                $"{pair.Key} as {pair.Value.CurPlayerType} at {pair.Value.Transform.Position} on {pair.Value.CurRoadType}"
            )
        );
}
