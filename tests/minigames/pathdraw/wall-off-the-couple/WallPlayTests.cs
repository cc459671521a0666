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
}
