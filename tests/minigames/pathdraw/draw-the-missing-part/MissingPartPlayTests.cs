using Krin.Testing.Games;
using RurodadavErida;

namespace Krin.MiniGames.PathDraw.Tests.DrawTheMissingPart;

/// <summary>
/// The test player wins the first, a middle and the last level, and each recording replays to its win; a picture
/// cannot be lost by drawing, only by the host's Fail.
/// </summary>
public sealed class MissingPartPlayTests : PlayTest
{
    private const string Game = "draw-the-missing-part";

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(12)]
    public void ThePlayerWinsAndItsRecordingReplaysTheWin(int level) =>
        PlayAndReplay(Game, level, toWin: true, () => new MissingPartPlayer(Pointer));

    /// <summary>
    /// A picture of several gaps is won only by one stroke round all of them, so its goal says so before the first
    /// stroke: told only after a miss, a person lost a stroke to find it out.
    /// </summary>
    [Theory]
    [InlineData(1, "Draw the missing part!")]
    [InlineData(8, "Draw every missing part in one stroke!")]
    [InlineData(12, "Draw every missing part in one stroke!")]
    public void TheGoalSaysThatOneStrokeGoesRoundEveryGap(int level, string goal)
    {
        StartPlaying(Game, level);
        WaitUntil(() => GameMgr.Instance is not null, 2, "the picture");
        var line = GameMgr
            .Instance!.Owner.GetComponentsInChildren<Language>()
            .Single(text => text.word.CN == NameCode.TipsText);
        Assert.Equal((goal, true), (line.text!.Text, line.Owner.IsActiveInTree));
    }

    [Fact]
    public void TheHostsFailIsALoss()
    {
        StartPlaying(Game, 2);
        Seat.Game!.Fail();
        Assert.False(AwaitVerdict().Won);
    }

    [Fact]
    public void TheFirstLevelForgivesASlowerHand()
    {
        StartPlaying(Game, 1);
        new MissingPartPlayer(Pointer).Win();
        Assert.True(AwaitVerdict().Won);
        var random = new Random(11);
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
