using Krin.Content.TapTheArrowsAway;
using Krin.Engine.Physics;
using Krin.Testing.Games;
using VirOzurur;

namespace Krin.MiniGames.Boards.Tests.TapTheArrowsAway;

/// <summary>
/// The pieces meet through their bodies' contacts and the rotors' arm areas: a board of the test's own map is tapped
/// through the pointer, and where it ends up is what it touched.
/// </summary>
public sealed class TapContactTests : HostedGameTest<VirOzururEnter>
{
    /// <summary>The level that plays the second map, which is no tutorial.</summary>
    private const int Level = 2;

    private static readonly TapPuzzle Filler = new TapPuzzle(1, 1).Put(At(0, 0), Board(0, Direction.Up));

    private TapPuzzle map = Filler;

    private Pointer Pointer => field ??= new Pointer(this);

    private static MapNode?[][] Grid => GameMgr.Instance.Map!.Grids!;

    protected override EngineObject? Asset(string path) =>
        TapTheArrowsAwayContent.Assets([Filler, map]).FirstOrDefault(asset => asset.Path == path).Asset;

    [Fact]
    public void ASlidingBoardStopsInTheCellBeforeWhatItMeetsAndAGearSwallowsOne()
    {
        Play(
            new TapPuzzle(5, 3)
                .Put(At(0, 0), Board(0, Direction.Right))
                .Put(At(3, 0), Board(1, Direction.Up))
                .Put(At(0, 2), Board(2, Direction.Right))
                .Put(At(3, 2), new PuzzlePiece(3, EProps.Gear))
        );
        var (stopped, swallowed, gear) = (Piece<BoardBehaviour>(0, 0), Piece<BoardBehaviour>(0, 2), Piece(3, 2));

        Tap(At(0, 0));
        Assert.Equal((At(2, 0), MapUtils.CellCentre(At(2, 0), Grid)), (stopped.mapIndex, stopped.Transform.Position));
        Assert.Same(stopped, MapUtils.At(Grid, At(2, 0)));
        Assert.Null(MapUtils.At(Grid, At(0, 0)));

        Tap(At(0, 2));
        Assert.True(swallowed.IsSwallowed);
        Assert.Equal(gear.Transform.Position, swallowed.Transform.Position);
        Assert.False(swallowed._collider2D!.Enabled);
        Assert.DoesNotContain(swallowed, GameMgr.Instance.Live(EProps.Board));
        Assert.Null(Verdict);
    }

    [Fact]
    public void ARotorCarriesWhatLiesInItsShownArmsAndLosesTheArmThatABoardLeaves()
    {
        Play(
            new TapPuzzle(5, 5)
                .Put(At(2, 2), new PuzzlePiece(0, EProps.Rotate), [1, 1, 0, 0])
                .Put(At(2, 3), Board(1, Direction.Up))
                .Put(At(3, 2), Board(2, Direction.Down))
                .Put(At(1, 2), Board(3, Direction.Down))
        );
        var rotor = Piece<RotateElement>(2, 2);
        var (up, right) = (Piece(2, 3), Piece(3, 2));
        Assert.Equal(new[] { up, right }, rotor._map.Values);

        Tap(At(2, 3));
        StepUntil(() => !up.IsAlive);
        Assert.Equal(new[] { right }, rotor._map.Values);
        Assert.Equal(new[] { 0, 1, 0, 0 }, rotor.mShowArr);
        Assert.False(rotor.mGameArr[0].IsActive);
    }

    /// <summary>
    /// On its way round, a carried board grazes the gear in the corner cell; it is swallowed by the one that the
    /// turn sets it on, once the turn is over.
    /// </summary>
    [Fact]
    public void ABoardThatATurnSetsOnAGearIsSwallowedThereAndNotByAGearItPasses()
    {
        Play(
            new TapPuzzle(5, 5)
                .Put(At(2, 2), new PuzzlePiece(0, EProps.Rotate), [1, 0, 0, 0])
                .Put(At(2, 3), Board(1, Direction.Left))
                .Put(At(3, 2), new PuzzlePiece(2, EProps.Gear))
                .Put(At(3, 3), new PuzzlePiece(3, EProps.Gear))
                .Put(At(0, 0), Board(4, Direction.Up))
        );
        var (carried, target) = (Piece<BoardBehaviour>(2, 3), Piece(3, 2));

        Tap(At(2, 2));
        Assert.True(carried.IsSwallowed);
        Assert.Equal(target.Transform.Position, carried.Transform.Position);
        Assert.Same(target, MapUtils.At(Grid, At(3, 2)));
        Assert.False(Piece<RotateElement>(2, 2).CanMove());
    }

    private static Vector2Int At(int x, int y) => new(x, y);

    private static PuzzlePiece Board(int name, Direction dir) => new(name, EProps.Board, dir);

    private static ElementBase Piece(int x, int y) => Piece<ElementBase>(x, y);

    private static T Piece<T>(int x, int y)
        where T : ElementBase => Assert.IsType<T>(MapUtils.At(Grid, At(x, y)), exactMatch: false);

    /// <summary>Opens the map as the level, and lets its first physics steps show the rotors what lies on them.</summary>
    private void Play(TapPuzzle puzzle)
    {
        map = puzzle;
        Open(Level);
        Pointer.Wait(3);
    }

    /// <summary>Taps the cell and waits until nothing moves any more.</summary>
    private void Tap(Vector2Int cell)
    {
        Pointer.Tap(Pointer.PixelOf(ResBehaviour.Instance!.camera!, MapUtils.CellCentre(cell, Grid)));
        StepUntil(() =>
            !GameMgr.Instance.isAction
            && !Enum.GetValues<EProps>().SelectMany(GameMgr.Instance.Live).Any(piece => piece.IsMoving)
        );
        Pointer.Wait(3);
    }
}
