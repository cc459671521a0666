using Krin.Testing.Games;
using RozozerUrezive;

namespace Krin.MiniGames.Gridescape.Tests.SlideTheBlocks;

/// <summary>The test player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class BlockPlayTests : PlayTest
{
    private const string Game = "slide-the-blocks";

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new BlockPlayer(Pointer, () => IsDecided));

    /// <summary>The loss shows the stack that reached the top and says so, and no block moves under it.</summary>
    [Fact]
    public void ALostBoardStaysAsItStoodAndTakesNoMoreSlides()
    {
        StartPlaying(Game, 9);
        var player = new BlockPlayer(Pointer, () => IsDecided);
        player.Lose();
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(GameController.TopRowLoss, Seat.LossReason);
        var board = PlayingController.instance!.board;
        var before = board.OnBoard.Select(block => (block.X, block.Y)).ToList();

        Assert.True(before.Count > board.Width, $"Only {before.Count} blocks were left to show.");
        Assert.NotEqual(GameState.PLAY, PlayingController.instance.currentGameState);
        var (block, column, _, _) = BlockPlayer.Moves(board).First();
        player.Drag(block, column);
        StepSeconds(3);
        Assert.Equal(before, board.OnBoard.Select(block => (block.X, block.Y)).ToList());
    }

    /// <summary>A flick whose last stretch comes with the release still slides the block to where the finger let go.</summary>
    [Fact]
    public void AQuickDragLandsWhereTheFingerLetGo()
    {
        StartPlaying(Game, 5);
        var controller = PlayingController.instance!;
        StepUntil(() => controller.currentGameState == GameState.PLAY);
        var (block, column, _, _) = BlockPlayer
            .Moves(controller.board)
            .Where(move => move.Rows == 0)
            .OrderByDescending(move => Math.Abs(move.Column - move.Block.X))
            .First();
        Assert.True(Math.Abs(column - block.X) >= 2, $"The longest slide is only from {block.X} to {column}.");
        var camera = controller.GameCamera!;
        var from = Pointer.PixelOf(camera, new Vector3(block.X, block.Y, 0));
        var to = Pointer.PixelOf(camera, new Vector3(column, block.Y, 0));

        Pointer.Down(from);
        Pointer.Move(Vector2.Lerp(from, to, 0.3f));
        Pointer.Up(to);

        Assert.Equal(column, block.X);
    }
}
