using KobShuiGuanNew;
using Krin.Content.PipeBoard;

namespace Krin.MiniGames.Pipes.Tests.TurnThePipes;

public sealed class PipeSolverTests
{
    [Theory]
    [InlineData(3, 3, 1, 5, 1, 0)]
    [InlineData(4, 4, 2, 5, 2, 0)]
    [InlineData(5, 5, 2, 7, 3, 0)]
    [InlineData(5, 5, 1, 9, 7, 2)]
    [InlineData(5, 6, 3, 5, 10, 2)]
    public void MadeLevelsStartUnwonAndTheSolversTurnsWinThemUnderThePlay(
        int columns,
        int rows,
        int sources,
        int pieces,
        int seed,
        int tunnels
    )
    {
        var board = PipeLevelMaker.Make(new PipePlan(columns, rows, sources, pieces, tunnels), seed);
        Assert.False(PipeSolver.Wins(board));
        var made = board.Pieces.Where(piece => piece.Kind == PieceKind.Tunnel).ToList();
        Assert.Equal(tunnels, made.Count);
        Assert.All(made, tunnel => Assert.False(tunnel.Turnable));
        Assert.DoesNotContain(
            made,
            tunnel => tunnel.Facing.Any(side => board.Probe(tunnel, side)?.Kind == PieceKind.Tunnel)
        );

        var turns = PipeSolver.Solve(board)!;
        foreach (var (piece, turn) in board.Pieces.Zip(turns))
            piece.Turns = turn;
        Assert.True(PipeSolver.Wins(board));
    }

    public static TheoryData<string> Cards => ["new", "old"];

    /// <summary>
    /// Both games' boards, as their cards seed them: the last takes at least twice the first's taps, and no fewer than
    /// any board before it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cards))]
    public void TheLastBoardTakesMoreTapsThanTheFirst(string which)
    {
        var taps = TapsOfEachBoard(which == "new" ? PipeCard.New : PipeCard.Old);
        Assert.True(taps[^1] >= 2 * taps[0] && taps[^1] >= taps[..^1].Max(), string.Join(", ", taps));
    }

    /// <summary>From the middle on, each board of the newer game takes more taps than its first and no fewer than the one before.</summary>
    [Fact]
    public void TheNewerGamesBoardsRiseFromTheMiddleOn()
    {
        var taps = TapsOfEachBoard(PipeCard.New);
        int middle = taps.Count / 2;
        for (int level = middle; level < taps.Count; level++)
            Assert.True(taps[level] > taps[0] && taps[level] >= taps[level - 1], string.Join(", ", taps));
    }

    /// <summary>
    /// Both games' last boards turn as many blocks as any board before them, and at least half of those blocks pass
    /// water on to another turning block, so that no block of it is set by looking at fixed neighbours alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cards))]
    public void TheLastBoardTurnsTheMostBlocksAndLinksThem(string which)
    {
        var card = which == "new" ? PipeCard.New : PipeCard.Old;
        var boards = Enumerable
            .Range(0, PipeLevels.Plans.Length)
            .Select(index => PipeLevelMaker.Make(PipeLevels.PlanOf(card, index), card.FirstSeed + index))
            .ToList();
        var turning = boards.Select(board => board.Pieces.Count(piece => piece.Turnable)).ToList();
        var last = boards[^1];
        int linked = PipeLevelMaker.LinkedTurningBlocks(last, PipeSolver.Solve(last)!);
        Assert.True(turning[^1] >= turning.Max(), string.Join(", ", turning));
        Assert.True(2 * linked >= turning[^1], $"{linked} of {turning[^1]} turning blocks link to another");
    }

    /// <summary>
    /// Both games' boards, each proved won under the play by the solver's turns: the blocks that a first look at their
    /// neighbours leaves unset rise from the middle on, and the last board leaves the most of them, turns the most
    /// blocks and has a single way to link every pipe, so that its turns are found by following runs, not read off.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cards))]
    public void TheLastBoardLeavesTheMostBlocksUnsetAtFirstLook(string which)
    {
        var card = which == "new" ? PipeCard.New : PipeCard.Old;
        var (unset, turning) = (new List<int>(), new List<int>());
        for (int index = 0; index < PipeLevels.Plans.Length; index++)
        {
            var board = PipeLevelMaker.Make(PipeLevels.PlanOf(card, index), card.FirstSeed + index);
            foreach (var (piece, turns) in board.Pieces.Zip(PipeSolver.Solve(board)!))
                piece.Turns = turns;
            Assert.True(PipeSolver.Wins(board), $"level {index + 1} is not won by the solver's turns");
            unset.Add(PipeReasoning.UnsetAtFirstLook(board));
            turning.Add(board.Pieces.Count(piece => piece.Turnable));
        }
        var last = PipeLevelMaker.Make(PipeLevels.PlanOf(card, unset.Count - 1), card.FirstSeed + unset.Count - 1);
        string figures = $"unset at first look {string.Join(", ", unset)}; turning {string.Join(", ", turning)}";
        int middle = unset.Count / 2;
        Assert.True(unset[^1] > unset[..^1].Max() && turning[^1] > turning[..^1].Max(), figures);
        Assert.True(unset.Skip(middle).Zip(unset.Skip(middle + 1)).All(pair => pair.Second >= pair.First), figures);
        Assert.Equal(1, PipeReasoning.LinkedAnswers(last, 2));
    }

    /// <summary>
    /// Both games' boards, as their cards seed them, left untapped: water runs until it settles and reaches no flower,
    /// so that every flower asks for a turn of some pipe.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cards))]
    public void NoBoardOpensWithAFlowerInBloom(string which)
    {
        var card = which == "new" ? PipeCard.New : PipeCard.Old;
        var blooming = new List<string>();
        for (int index = 0; index < PipeLevels.Plans.Length; index++)
        {
            var board = PipeLevelMaker.Make(PipeLevels.PlanOf(card, index), card.FirstSeed + index);
            var reached = new List<PipePiece>();
            board.EndReached += reached.Add;
            board.Restart();
            for (int frame = 0; frame < 3 * board.Pieces.Count + 3; frame++)
                board.Step(0.2f);
            blooming.AddRange(reached.Select(end => $"level {index + 1}, cell {end.Cell}"));
        }
        Assert.True(blooming.Count == 0, "In bloom untapped: " + string.Join("; ", blooming));
    }

    private static List<int> TapsOfEachBoard(PipeCard card) =>
        [
            .. Enumerable
                .Range(0, PipeLevels.Plans.Length)
                .Select(index =>
                {
                    var board = PipeLevelMaker.Make(PipeLevels.PlanOf(card, index), card.FirstSeed + index);
                    return PipeSolver.Taps(board, PipeSolver.Solve(board)!);
                }),
        ];

    [Fact]
    public void ABoardWhoseEndFacesAwayFromEveryPipeHasNoAnswer()
    {
        var source = new PipePiece(PieceKind.Source, 0, [Side.East]) { Colour = 0 };
        var pipe = new PipePiece(PieceKind.Joint, 1, [Side.West, Side.East]) { Turnable = true };
        var end = new PipePiece(PieceKind.Joint, 2, [Side.North]) { Colour = 0 };
        Assert.Null(PipeSolver.Solve(new PipeBoard(3, 1, [source, pipe, end])));
    }

    [Theory]
    [InlineData(new[] { Side.West, Side.East }, 2)]
    [InlineData(new[] { Side.West, Side.North }, 4)]
    [InlineData(new[] { Side.West, Side.North, Side.East, Side.South }, 1)]
    public void OnlyTurnsThatLookDifferentAreTried(Side[] openings, int distinct) =>
        Assert.Equal(distinct, PipeSolver.DistinctTurns(new PipePiece(PieceKind.Joint, 0, openings)));
}
