/*
 * Feeds hand-written integer sequences to MapUtils.LoadFileToMap and checks the grid and the lists
 * by kind that come out. A sequence holds the version, width and height, then the cells row by
 * row: a kind or Empty, followed by that kind's own values. Load and Read share one grid field,
 * passed by reference, so a test can load a good map first and see whether a refused one disturbs
 * it.
 */
using Krin.Testing;
using VirOzurur;

namespace Krin.MiniGames.Boards.Tests.TapTheArrowsAway;

/// <summary>Map files read into the grid through a factory of real pieces; broken files are refused whole.</summary>
public sealed class MapFileTests : EngineTest
{
    private const int Empty = -1;
    /// <summary>
    /// A piece's kind in the file is its index here: 0 board, 1 gear, 2 rotor, 3 number.
    /// </summary>
    private readonly MapNodeFactory factory = new()
    {
        prefabs = [Piece<BoardBehaviour>(), Piece<GearBehaviour>(), Rotor(), Piece<NumberBehaviour>()],
    };
    private readonly Dictionary<EProps, List<MapNode>> lists = [];
    private MapNode?[][]? grid;

    public MapFileTests() => factory.Init(new SceneObject("Root").Transform);

    [Fact]
    public void AVersionTwoFileNamesAndPlacesItsPiecesWithTheirGuideIndexes()
    {
        // 2 x 2: a right-pointing board, an empty cell; a number 3 that becomes a left board, a rotor with two arms.
        Load(2, 2, 2, 0, 1, 3, Empty, 3, 2, 3, (int)Direction.Left, 2, -1, 1, 0, 1, 0);

        // The grid is indexed row first, while names put the column first: grid[1][0] is the piece
        // "0-1".
        var board = Assert.IsType<BoardBehaviour>(grid![0][0]);
        var number = Assert.IsType<NumberBehaviour>(grid[1][0]);
        var rotor = Assert.IsType<RotateElement>(grid[1][1]);
        Assert.Equal((Direction.Right, 1, "0-0"), (board.dir, board.GuideIndex, board.Owner.Name));
        Assert.Equal((3, Direction.Left, 2, "0-1"), (number.Number, number.Dir, number.GuideIndex, number.Owner.Name));
        Assert.Equal([1, 0, 1, 0], rotor.mShowArr);
        Assert.Null(grid[0][1]);
        Assert.Equal(new Vector3(-0.5f, -0.5f, 0), board.Transform.Position);
        // Counted in the order board, gear, rotor, number. The gears' list must exist even when
        // empty, or the lookup would throw.
        Assert.Equal([1, 0, 1, 1], Enum.GetValues<EProps>().Select(kind => lists[kind].Count));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void OnlyVersionTwoCarriesGuideIndexes(int version)
    {
        // Without a guide index, Up is the board's direction and 4 the second cell's kind, which
        // matches no piece and leaves the cell empty. Read as version 2, Up would become the guide
        // index and 4 the direction.
        Load(version, 2, 1, 0, (int)Direction.Up, 4, 99);
        var board = Assert.IsType<BoardBehaviour>(grid![0][0]);
        Assert.Equal((Direction.Up, -1), (board.dir, board.GuideIndex));
        Assert.Null(grid[0][1]);
    }

    [Fact]
    public void AVersionBelowOneLeavesTheGridAsItWas()
    {
        Load(2, 1, 1, 1, Empty);
        var before = grid;
        Assert.False(Read(0, 5, 5));
        Assert.Same(before, grid);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 3)]
    [InlineData(3, 0)]
    [InlineData(40000, 40000)]
    [InlineData(3, 2)]
    public void SizesThatTheFileCannotHoldAreRefusedBeforeTheGridChanges(int width, int height)
    {
        Load(2, 1, 1, 0, 0, (int)Direction.Up);
        var before = grid;
        // Five values follow the header, too few for the six cells of 3 by 2. The 40000 by 40000
        // case has 1.6 billion cells, a count that still fits an int while its size in bytes does
        // not.
        Assert.Throws<InvalidDataException>(() => Read(2, width, height, Empty, Empty, Empty, Empty, Empty));
        Assert.Same(before, grid);
        Assert.True(before![0][0]!.Owner.IsActive);
    }

    [Fact]
    public void AFileThatEndsInsideAPieceLeavesNoHalfBoard()
    {
        // The second board's direction is missing.
        Assert.Throws<InvalidDataException>(() => Read(2, 2, 1, 0, Empty, (int)Direction.Up, 0, Empty));
        Assert.All(grid!.SelectMany(row => row), Assert.Null);
        Assert.All(lists.Values, Assert.Empty);
    }

    [Fact]
    public void ThePiecesThatAMapWriterSavesReadBackTheSame()
    {
        Load(2, 3, 1, 0, 0, (int)Direction.Down, 1, Empty, 3, 1, 5, (int)Direction.Right);
        var bytes = MapUtils.WriteMap(grid!);
        MapNode?[][]? other = null;
        MapUtils.LoadFileToMap(bytes, ref other, null, factory, null);
        // Compares two written forms, so guide indexes, directions and the number's count must all
        // survive the round trip.
        Assert.Equal(bytes, MapUtils.WriteMap(other!));
    }

    private void Load(params int[] values) => Read(values);

    private bool Read(params int[] values) =>
        MapUtils.LoadFileToMap([.. values.SelectMany(BitConverter.GetBytes)], ref grid, null, factory, lists);

    private static SceneObject Piece<T>()
        where T : ElementBase, new() => new Template(typeof(T).Name).With(new T());

    private static SceneObject Rotor()
    {
        // The same four objects serve as the rotor's children and as the entries of mGameArr.
        var arms = Enumerable.Range(0, 4).Select(arm => new Template($"Arm {arm}")).ToArray();
        return new Template("Rotor").With(new RotateElement { mGameArr = arms }).WithChildren(arms);
    }
}
