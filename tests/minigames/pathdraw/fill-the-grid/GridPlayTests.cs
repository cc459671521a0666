using Krin.Testing.Games;

namespace Krin.MiniGames.PathDraw.Tests.FillTheGrid;

/// <summary>
/// The test player wins the first, a middle and the last level, and each recording replays to its win. A grid cannot
/// be lost by playing; only the host's Fail loses.
/// </summary>
public sealed class GridPlayTests : PlayTest
{
    private const string Game = "fill-the-grid";

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(12)]
    public void ThePlayerWinsAndItsRecordingReplaysTheWin(int level) =>
        PlayAndReplay(Game, level, toWin: true, () => new GridPlayer(Pointer));

    [Fact]
    public void TheHostsFailIsALoss()
    {
        StartPlaying(Game, 2);
        Seat.Game!.Fail();
        Assert.False(AwaitVerdict().Won);
    }

    /// <summary>
    /// Each step of the first level's winning drag, not only the drag as a whole, comes up to six frames later than the
    /// one before it would.
    /// </summary>
    [Fact]
    public void TheFirstLevelForgivesASlowerHand()
    {
        StartPlaying(Game, 1);
        new GridPlayer(Pointer).Win();
        Assert.True(AwaitVerdict().Won);
        var random = new Random(7);
        int late = 0;
        var slower = Pointer.Lines.Select(line =>
            line with
            {
                Frame = line.Frame + (late += random.Next(LateGestures.MostFrames + 1)),
            }
        );
        string recording = Recording.Save($"{Game}-1-slower", $"{Game} level 1, each step of the drag later", slower);
        Replay.ShouldEndIn(recording, Game, 1, won: true);
    }
}
