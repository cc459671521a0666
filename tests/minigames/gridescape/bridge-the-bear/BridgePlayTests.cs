using Krin.Testing.Games;
using VazuzezeDedeza;

namespace Krin.MiniGames.Gridescape.Tests.BridgeTheBear;

/// <summary>The test player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class BridgePlayTests : PlayTest
{
    private const string Game = "bridge-the-bear";

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(8, true)]
    [InlineData(2, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new BridgePlayer(Pointer));

    /// <summary>A person lets a block go a little off the slot's middle, to one side or the other: it still drops in flat and the bear crosses.</summary>
    [Theory]
    [InlineData(1, 0.08f)]
    [InlineData(2, -0.08f)]
    [InlineData(3, 0.08f)]
    [InlineData(4, -0.08f)]
    [InlineData(5, 0.08f)]
    [InlineData(6, -0.08f)]
    [InlineData(7, 0.08f)]
    [InlineData(8, -0.08f)]
    public void Each_level_is_won_with_every_block_let_go_a_little_off_its_slot(int level, float slip)
    {
        StartPlaying(Game, level);
        new BridgePlayer(Pointer, slip).Win();
        Assert.True(AwaitVerdict(seconds: 20).Won);
    }

    /// <summary>
    /// Laid on its gap as the screen shows it, a block may hang an end over the grass, or be let go well above it, as
    /// high as twice the bear's height: it still settles flat in its slot, and the bear walks over it. Such a block once
    /// landed on the slot's edge, tipped and stood at a slant, or came down on the bear's nose, and the bear was held
    /// there, or slid back from it, until the time ran out.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2f, 0.3f)]
    [InlineData(2, -0.18f, 0.9f)]
    [InlineData(3, 0.18f, 1.1f)]
    [InlineData(4, -0.2f, 0.3f)]
    [InlineData(5, 0.18f, 0.9f)]
    [InlineData(6, -0.18f, 1.1f)]
    [InlineData(7, 0.2f, 0.9f)]
    [InlineData(8, 0.15f, 0.3f)]
    [InlineData(8, -0.2f, 0.9f)]
    [InlineData(8, 0.2f, 0.6f)]
    [InlineData(8, -0.2f, 1.1f)]
    [InlineData(8, -0.2f, 1.8f)]
    [InlineData(8, 0.2f, 2.2f)]
    [InlineData(7, -0.2f, 1.8f)]
    [InlineData(6, -0.2f, 1.8f)]
    [InlineData(5, -0.2f, 2.2f)]
    [InlineData(4, -0.2f, 2.2f)]
    public void A_block_laid_with_an_end_over_the_grass_settles_flat_and_carries_the_bear(
        int level,
        float slip,
        float lift
    )
    {
        StartPlaying(Game, level);
        new BridgePlayer(Pointer, slip, lift).Win();
        Assert.True(AwaitVerdict(seconds: 20).Won, Seat.LossReason);
    }

    /// <summary>A flick whose last stretch comes with the release still leaves the block where the finger let go.</summary>
    [Fact]
    public void A_quick_drag_leaves_the_block_where_the_finger_let_go()
    {
        StartPlaying(Game, 1);
        Pointer.Wait(2);
        var block = BridgePlayer.Blocks()[0];
        var camera = GameManager.Instance.mainCamera!;
        var (centre, _) = BridgePlayer.Gaps()[0];
        var target = new Vector3(centre, BridgePlayer.GroundTop + 0.3f, block.Transform.Position.Z);
        var from = Pointer.PixelOf(camera, block.Transform.Position);
        var to = Pointer.PixelOf(camera, target);

        Pointer.Down(from);
        Pointer.Move(Vector2.Lerp(from, to, 0.3f));
        Pointer.Up(to);

        Assert.InRange(Vector2.Distance(block.Transform.Position.XY, target.XY), 0, 0.05f);
    }
}
