using Krin.Content.WallOffTheCouple;
using Krin.Testing;
using Krin.Testing.Games;
using RezerIvarad;

namespace Krin.MiniGames.PathDraw.Tests.WallOffTheCouple;

/// <summary>The player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class WallPlayTests : PlayTest
{
    private const string Game = "wall-off-the-couple";

    [Theory]
    [InlineData(1, true)]
    [InlineData(48, true)]
    [InlineData(96, true)]
    [InlineData(4, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new WallPlayer(Pointer, level, () => IsDecided));

    /// <summary>
    /// The launcher's Pause stands over the top of the field, where a press would begin a wall: a tap on it and then on
    /// Resume lays nothing, uses no stroke and lets no threat go.
    /// </summary>
    [Fact]
    public void A_tap_on_pause_and_on_resume_lays_no_wall()
    {
        StartPlaying(Game, 2);
        new WallPlayer(Pointer, 2, () => IsDecided).Begin();
        var launcher = new LauncherPlayer(this);
        launcher.Tap("pause");
        Pointer.Wait(10);
        launcher.Tap("resume");
        Pointer.Wait(30);

        Assert.Equal(0, WallPlayer.Drawing.nClick);
        Assert.Equal(0, WallPlayer.Drawing.m_Line!.ChildCount);
        Assert.False(MonsterMove.canMove);
        Assert.False(IsDecided);
    }

    /// <summary>
    /// The tilted last levels are open at the gate and at the back, with wolves coming round to the back while the rest
    /// come down the slope: one stroke, the gate's hook or a hook round the gate and a side as on the middle levels,
    /// loses them whatever the frame rate.
    /// </summary>
    [Theory]
    [InlineData(LevelMaker.FirstTiltedBack, false, false)]
    [InlineData(96, false, false)]
    [InlineData(96, false, true)]
    [InlineData(96, true, false)]
    [InlineData(96, true, true)]
    public void A_tilted_last_level_is_not_won_by_one_stroke(int level, bool roundTheSide, bool uneven)
    {
        if (uneven)
            FrameLengths = FrameTimes.Uneven(UnevenSeed);
        StartPlaying(Game, level);
        var layout = WallOffTheCoupleContent.Layout(level);
        var player = new WallPlayer(Pointer, level, () => IsDecided);
        player.Begin();
        Vector2[] stroke = roundTheSide
            ? [.. layout.Solution.SkipLast(1), SideBack(layout, layout.Solution[^1])]
            : layout.Solution;
        player.Draw(stroke);
        Assert.False(AwaitVerdict().Won);
    }

    /// <summary>Where a hook round the gate's corner runs on down the side, past the back of the pen.</summary>
    private static Vector2 SideBack(WallLayout layout, Vector2 hookEnd) =>
        hookEnd - layout.Out * (Vector2.Dot(hookEnd - layout.Pen, layout.Out) + WallLayout.PenHalf + 0.3f);
}
