using KobShuiGuanNew;

namespace Krin.MiniGames.Pipes.Tests.TurnThePipes;

public sealed class WaterFlowTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Two rows of three. A source at the bottom left feeds a tee, the tee a bend, the bend an end above it. The tee's
    /// third point faces up into an empty cell.
    /// </summary>
    private static (PipeBoard Board, PipePiece Tee, PipePiece Bend, PipePiece End) Bend(int endColour = 0)
    {
        var source = new PipePiece(PieceKind.Source, 0, [Side.East]) { Colour = 0 };
        var tee = new PipePiece(PieceKind.Joint, 1, [Side.West, Side.East, Side.North]) { Turnable = true };
        var bend = new PipePiece(PieceKind.Joint, 2, [Side.West, Side.North]) { Turnable = true };
        var end = new PipePiece(PieceKind.Joint, 5, [Side.South]) { Colour = endColour };
        return (new PipeBoard(3, 2, [end, bend, tee, source]), tee, bend, end);
    }

    private static void Run(PipeBoard board, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
            board.Step(Frame);
    }

    [Fact]
    public void WaterRunsDownTheChainAndTheEndCountsOnlyOnceTheChannelBeforeItIsFull()
    {
        var (board, tee, bend, end) = Bend();
        var reached = new List<PipePiece>();
        board.EndReached += reached.Add;

        Run(board, 5);
        Assert.True(tee.waterinthis && bend.waterinthis && end.waterinthis);
        Assert.Empty(reached);
        Assert.True(tee.Channel.bOpen);
        Assert.False(bend.Channel.bOpen);

        Run(board, 20);
        Assert.Equal([end], reached);
        Assert.True(board.AllReached);
    }

    [Fact]
    public void APipeTurnedAwayFromItsFeederDriesAndTakesTheEndWithIt()
    {
        var (board, tee, bend, end) = Bend();
        var lost = new List<PipePiece>();
        board.EndLost += lost.Add;
        Run(board, 30);
        Assert.True(board.AllReached);

        // Three quarter turns keep the tee on the source but point it away from the bend, whose other point still
        // touches the end.
        tee.Turns = 3;
        Run(board, 3);
        Assert.True(tee.waterinthis);
        Assert.False(bend.waterinthis);
        Assert.False(end.waterinthis);
        Assert.Equal([end], lost);
        Assert.Equal(0, board.connectingtrees);
    }

    [Fact]
    public void AnEndOfAnotherColourStaysWetButIsNotCounted()
    {
        var (board, _, _, end) = Bend(endColour: 1);
        Run(board, 30);
        Assert.True(end.waterinthis);
        Assert.Equal(0, board.connectingtrees);
    }

    [Fact]
    public void ALoopCutOffFromItsSourceRunsDry()
    {
        // A ring of four bends in a two by two board, fed by a source on its left, then cut off.
        var source = new PipePiece(PieceKind.Source, 0, [Side.East]) { Colour = 0 };
        PipePiece Ring(int cell, params Side[] sides) => new(PieceKind.Joint, cell, sides) { Turnable = true };
        var feeder = Ring(1, Side.West, Side.East, Side.North);
        var ring = new[]
        {
            Ring(2, Side.West, Side.North),
            Ring(5, Side.South, Side.West),
            Ring(4, Side.East, Side.South),
        };
        var board = new PipeBoard(3, 2, [.. ring, feeder, source]);
        Run(board, 10);
        Assert.All(ring, piece => Assert.True(piece.waterinthis));

        // A quarter turn points the feeder away from the source and keeps it in the ring.
        board.Turn(feeder);
        Run(board, 2 * board.Pieces.Count + 4);
        Assert.All([feeder, .. ring], piece => Assert.False(piece.waterinthis));
    }

    [Fact]
    public void AJointFedThroughATunnelTakesTheTunnelsFeederAndDriesWithIt()
    {
        var source = new PipePiece(PieceKind.Source, 0, [Side.East]) { Colour = 0 };
        var tunnel = new PipePiece(PieceKind.Tunnel, 1, [Side.West, Side.East]);
        var end = new PipePiece(PieceKind.Joint, 2, [Side.West]) { Colour = 0 };
        var board = new PipeBoard(3, 1, [end, tunnel, source]);
        Run(board, 5);
        Assert.Equal(source, end.watercameinbecause);
        Assert.True(board.AllReached);

        board.Turn(tunnel);
        Run(board, 2);
        Assert.False(end.waterinthis);
        Assert.False(board.AllReached);
    }

    /// <summary>
    /// A source in the middle of a row of three, its outlets west and east. West of it stands a piece that does not
    /// face it; east of it an end of its colour that does.
    /// </summary>
    [Theory]
    [InlineData(new[] { Side.West, Side.East }, false)]
    [InlineData(new[] { Side.East, Side.West }, true)]
    public void ATwoWaySourceIsWetOnlyWhenItsFirstOutletThatMeetsAPieceMeetsAFacingPoint(Side[] outlets, bool wet)
    {
        var source = new PipePiece(PieceKind.Source, 1, outlets) { Colour = 0 };
        var aside = new PipePiece(PieceKind.Joint, 0, [Side.North, Side.South]) { Turnable = true };
        var end = new PipePiece(PieceKind.Joint, 2, [Side.West]) { Colour = 0 };
        var board = new PipeBoard(3, 1, [aside, source, end]);
        Run(board, 30);
        Assert.Equal(wet, source.waterinthis);
        Assert.Equal(wet, end.waterinthis);
    }

    [Fact]
    public void AOneWaySourceWhoseNeighbourTurnsAwayKeepsItsWaterAndLosesItOnlyToAnEmptyCell()
    {
        var source = new PipePiece(PieceKind.Source, 0, [Side.East]) { Colour = 0 };
        var end = new PipePiece(PieceKind.Joint, 1, [Side.West]) { Colour = 0, Turnable = true };
        var board = new PipeBoard(2, 1, [source, end]);
        Run(board, 5);
        Assert.True(source.waterinthis);

        board.Turn(end);
        Run(board, 2);
        Assert.True(source.waterinthis);

        var alone = new PipeBoard(2, 1, [source]);
        alone.Step(Frame);
        Assert.False(source.waterinthis);
    }
}
