/*
 * Plays levels of fence-the-wolves in the running program and compares what the game shows with
 * what the board's cells allow. Tests of play go through Open, which starts a level, lets the
 * pieces settle and returns a snapshot of them; TapNear then turns cells into screen taps. Tests
 * of loading call StartProgram and mostly open ZuriredOdarirEnter with a loader of their own, so
 * that they can watch, delay or reorder the answers. The static properties look up live objects on
 * each use and need a level that has loaded.
 */
using Krin.Engine.Navigation;
using Krin.Engine.Rendering;
using Krin.Engine.UI;
using Krin.Launching;
using Krin.Testing.Games;
using xq;
using ZuriredOdarir;

namespace Krin.MiniGames.Gridescape.Tests.FenceTheWolves;

/// <summary>The board's rules in the real program, worked through the pointer.</summary>
public sealed class FenceRulesTests : PlayTest
{
    /// <summary>
    /// A level number, not a count: level 4 allows three fences, and the "X 3" assertions depend on
    /// that.
    /// </summary>
    private const int ThreeFences = 4;

    /// <summary>Frames enough for a part that was made to take its first step.</summary>
    private const int PanelStartFrames = 3;

    /// <summary>
    /// The live game manager. Inside the tests the local named board is something else, the
    /// snapshot of cells that Open returns.
    /// </summary>
    private static GameMgr Board => GameMgr.Instance;
    private static NavGrid Grid => ZuriredOdarirEnter.Instance.mLvGameObj!.GetComponent<NavGrid>()!;
    private static Camera Camera => Scenes.Find<ClickScript>()!.mCamera!;
    private static string Counter => Board.mUIPanel!.mTxtNum!.Text;

    [Fact]
    public void TapsCountNearACellsCentreAndFencesComeBackUntilTheLastIsDown()
    {
        var board = Open(ThreeFences);
        var free = Enumerable.Range(0, board.CellCount).Where(board.TakesFence).Take(4).ToArray();
        Assert.Equal("X 3", Counter);

        // Offsets are in world units. This one lies about 0.24 from the centre (0.17 along both
        // axes), which still counts as a tap on the cell.
        TapNear(free[0], new Vector2(0.17f, -0.17f));
        Assert.Equal(("X 2", false), (Counter, Grid.IsWalkable(free[0])));
        // Right on the line between two cells a tap is too far from both centres.
        TapNear(free[1], new Vector2(Grid.CellSize / 2, 0));
        TapNear(free[1], new Vector2(0, -Grid.CellSize / 2));
        Assert.Equal("X 2", Counter);

        // While fences remain, tapping a fenced cell takes its fence back, so the counter rises
        // and the cell is walkable again.
        TapNear(free[0], Vector2.Zero);
        Assert.Equal(("X 3", true), (Counter, Grid.IsWalkable(free[0])));

        // A wolf holds two cells, its own and the one RowGridNum further on, and neither may use
        // up a fence.
        int wolf = board.Wolves[0];
        TapNear(wolf, Vector2.Zero);
        TapNear(wolf + Const.RowGridNum, Vector2.Zero);
        Assert.Equal("X 3", Counter);

        foreach (int cell in free[..3])
            TapNear(cell, Vector2.Zero);
        // With the allowance spent, a tap on a fenced cell no longer takes the fence back: the
        // counter stays at 0 and the cell stays blocked.
        TapNear(free[0], Vector2.Zero);
        Assert.Equal(("X 0", false), (Counter, Grid.IsWalkable(free[0])));
    }

    /// <summary>
    /// A tap on either cell of a wolf or a sheep takes no fence, and a short word on the screen says why; it goes after
    /// a moment, and a fence put down elsewhere takes it away at once.
    /// </summary>
    [Fact]
    public void ATapOnAnAnimalsCellsSaysWhyItTakesNoFence()
    {
        var board = Open(ThreeFences);
        var word = Board.mUIPanel!.mTxtRefused!;
        Assert.False(word.Owner.IsActiveInTree);
        // One second cell, of a wolf, and one first cell, of a sheep, so both halves of an
        // animal's place are covered.
        foreach (int cell in new[] { board.Wolves[0] + Const.RowGridNum, board.Sheep[0] })
        {
            TapNear(cell, Vector2.Zero);
            Assert.Equal("X 3", Counter);
            Assert.True(word.Owner.IsActiveInTree, $"A tap on cell {cell} said nothing.");
            Assert.Equal(UIPanel.AnimalCell, word.Text);
            // Waiting for the word to go makes the next pass prove that its own tap brought the
            // word up.
            StepUntil(() => !word.Owner.IsActiveInTree, 4, "the word to go");
        }
        // The word is raised again and not waited out, so its absence after the next tap is the
        // fence's doing.
        TapNear(board.Wolves[0], Vector2.Zero);
        TapNear(Enumerable.Range(0, board.CellCount).First(board.TakesFence), Vector2.Zero);
        Assert.Equal("X 2", Counter);
        Assert.False(word.Owner.IsActiveInTree);
    }

    /// <summary>A cell as the board draws it takes a fence wherever it is tapped, to within a pixel or two of its edge.</summary>
    [Fact]
    public void ATapNearAnyCornerOfAnOpenCellTakesAFence()
    {
        var board = Open(10);
        var cell = Enumerable.Range(0, board.CellCount).First(board.TakesFence);
        var centre = Pointer.PixelOf(Camera, Grid.PositionOf(cell));
        var corner = Pointer.PixelOf(
            Camera,
            Grid.PositionOf(cell) + new Vector3(Grid.CellSize / 2, Grid.CellSize / 2, 0)
        );
        // Half the cell's size in pixels, less 2 on both axes: a cell 60 pixels wide gives a reach
        // of 28. The absolute values matter because screen and world axes may run in opposite
        // directions.
        var reach = new Vector2(MathF.Abs(corner.X - centre.X), MathF.Abs(corner.Y - centre.Y)) - new Vector2(2);
        foreach (var side in (Vector2[])[new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)])
        {
            Pointer.Tap(centre + reach * side);
            Pointer.Wait(2);
            Assert.False(
                Grid.IsWalkable(cell),
                $"A tap at {centre + reach * side} on the cell at {centre} took no fence."
            );
            // Takes the fence back so that the next corner is tried on an open cell. This needs a
            // level that allows more than one fence, since the last one down stays.
            TapNear(cell, Vector2.Zero);
        }
    }

    /// <summary>The two cells that a sheep or a wolf keeps free of fences are both under its figure, so no open grass refuses one.</summary>
    [Fact]
    public void BothCellsThatASheepOrAWolfKeepsLieUnderItsFigure()
    {
        // The snapshot is not needed here, but Open also waits until the pieces have settled, and
        // node is read below without a null check.
        Open(10);
        var pieces = Scenes
            .FindAll<ObstacleInit>()
            .Where(piece => piece.mObType is ObstaclesType.Sheep or ObstaclesType.Wolf);
        foreach (var piece in pieces)
        {
            // Which corners of a box end up outermost on screen depends on the camera, so all
            // eight are projected before the extremes are taken.
            var corners = piece
                .Owner.GetComponentsInChildren<Renderer>()
                .SelectMany(renderer => Corners(renderer.Bounds))
                .Select(corner => Pointer.PixelOf(Camera, corner))
                .ToList();
            var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            foreach (int cell in (int[])[piece.node!.Value, piece.node.Value + Const.RowGridNum])
            {
                var centre = Pointer.PixelOf(Camera, Grid.PositionOf(cell));
                Assert.True(
                    centre.X > low.X && centre.X < high.X && centre.Y > low.Y && centre.Y < high.Y,
                    $"{piece.Owner.Name} keeps the cell at {centre} free, but its figure spans {low} to {high}."
                );
            }
        }
    }

    /// <summary>The result pictures stand clear of the board, so that a loss shows where the wolf met the sheep.</summary>
    [Fact]
    public void TheResultPicturesLeaveTheBoardInSight()
    {
        Open(10);
        var (first, last) = (Grid.PositionOf(0), Grid.PositionOf(Grid.Columns * Grid.Rows - 1));
        // PositionOf gives cell centres, so the board's outline lies half a cell beyond its first
        // and last cells.
        var half = new Vector3(Grid.CellSize / 2, Grid.CellSize / 2, 0);
        var (a, b) = (Pointer.PixelOf(Camera, first - half), Pointer.PixelOf(Camera, last + half));
        var (boardMin, boardMax) = (Vector2.Min(a, b), Vector2.Max(a, b));
        foreach (var picture in new[] { Board.mUIPanel!.mImageSuccess!, Board.mUIPanel.mImageFail! })
        {
            var (min, max) = Pointer.PixelBoxOf((LayoutRect)picture.Transform);
            // Boxes overlap only if their spans cross on both axes, and touching edges do not
            // count: a picture from x 0 to 100 is clear of a board from 100 to 300.
            bool overlaps = min.X < boardMax.X && max.X > boardMin.X && min.Y < boardMax.Y && max.Y > boardMin.Y;
            Assert.False(overlaps, $"{picture.Name} spans {min} to {max}, over the board at {boardMin} to {boardMax}.");
        }
    }

    private static IEnumerable<Vector3> Corners(Bounds box) =>
        from x in new[] { box.Min.X, box.Max.X }
        from y in new[] { box.Min.Y, box.Max.Y }
        from z in new[] { box.Min.Z, box.Max.Z }
        select new Vector3(x, y, z);

    [Fact]
    public void OnceTheResultShowsThePanelsButtonsDoNothingAndTheHostHearsTheWinAfterItsSound()
    {
        Open(1);
        Assert.Equal("1", Board.mUIPanel!.mTxtLv!.Text);
        new FencePlayer(Pointer).Win();
        StepUntil(() => Board.isOver);
        Assert.True(Board.mUIPanel.mImageSuccess!.IsActive);
        // Winning does not halt the wolves; they are still walking when the picture appears.
        Assert.All(Board.mSkels!, wolf => Assert.Equal(AnimationName.Walk, wolf.mSkel!.CurrentState.Name));

        // These taps fall between the end of play and the verdict. Had Home worked, the seat would
        // not still be open at the end.
        Pointer.Tap(Pointer.PixelOf(Board.mUIPanel.mBtnRefresh!.LayoutRect));
        Pointer.Tap(Pointer.PixelOf(Board.mUIPanel.mBtnHome!.LayoutRect));
        Assert.Null(Seat.Verdict);
        Assert.True(AwaitVerdict().Won);
        Assert.True(Seat.IsOpen);
    }

    [Fact]
    public void ALossSaysThatAWolfReachedASheep()
    {
        Open(2);
        new FencePlayer(Pointer).Lose();
        Assert.False(AwaitVerdict().Won);
        // The reason is read from the entry after the verdict has arrived.
        Assert.Equal(GameMgr.WolfReachedSheep, ZuriredOdarirEnter.Instance.LossReason);
    }

    [Fact]
    public void ALevelAsksForItsFourTemplatesInOrderEachTimeAndReportsCloseBeforeItsObjectsGo()
    {
        StartProgram();
        var asked = new List<string>();
        bool rootAliveAtClose = false;
        var entry = ZuriredOdarirEnter.Instance;
        // Notes the path and passes the request on to the real loader, so loading itself is
        // unchanged.
        HostLoader loader = (path, loaded) =>
        {
            asked.Add(path);
            GameSeat.Load(path, loaded);
        };
        // The |= keeps a true result through later messages, and the pattern is false for a
        // missing root as well as a dead one.
        HostMessager messager = (message, _) =>
            rootAliveAtClose |= message == "Close" && entry.mGameRootObj is { IsAlive: true };

        entry.Open(2, loader, messager);
        StepUntil(() => entry.HasStarted);
        entry.Reset();
        StepUntil(() => entry.HasStarted);
        entry.Close();

        string[] once =
        [
            "dezeverera/zuriredodarir/prefab/gameroot.prefab",
            "dezeverera/zuriredodarir/prefab/ui.prefab",
            "dezeverera/zuriredodarir/prefab/toolswood.prefab",
            "dezeverera/zuriredodarir/prefab/levelcomponents/level2.prefab",
        ];
        // The comparison is ordered, so it covers eight requests: four from Open and the same four
        // again from Reset.
        Assert.Equal([.. once, .. once], asked);
        Assert.True(rootAliveAtClose);
    }

    [Fact]
    public void AResetInTheMiddleOfLoadingFilesEveryAssetUnderItsOwnPath()
    {
        StartProgram();
        var entry = ZuriredOdarirEnter.Instance;
        var waiting = new Queue<Action>();
        var delivered = new Dictionary<string, EngineObject?>();
        // Requests are queued instead of answered, which lets the test decide when an asset
        // arrives.
        HostLoader loader = (path, loaded) =>
            waiting.Enqueue(() =>
                GameSeat.Load(
                    path,
                    asset =>
                    {
                        delivered[path] = asset;
                        loaded(asset);
                    }
                )
            );

        // Answers the oldest request and returns once another is waiting, so it would never finish
        // on a level's last request.
        void AnswerOne()
        {
            StepUntil(() => waiting.Count > 0);
            waiting.Dequeue()();
            StepUntil(() => waiting.Count > 0);
        }

        entry.Open(2, loader, (_, _) => { });
        AnswerOne();
        AnswerOne();
        // Two answers are in and at least one request is still open, so an answer asked for before
        // the reset arrives after it.
        entry.Reset();
        StepUntil(() =>
        {
            if (waiting.TryDequeue(out var answer))
                answer();
            return entry.HasStarted;
        });

        Assert.Equal(4, BundleLoader.LoadedObject.Count);
        // A path answered twice keeps its latest asset in delivered, and the table must hold that
        // very object.
        Assert.All(BundleLoader.LoadedObject, pair => Assert.Same(delivered[pair.Key], pair.Value));
        entry.Close();
    }

    [Fact]
    public void EachOpeningFilesItsDeliveriesInATableOfItsOwn()
    {
        StartProgram();
        var entry = ZuriredOdarirEnter.Instance;
        OpenThroughContract(entry, 2);
        // Keeps a reference to the first table, to show that Close empties it and that the next
        // opening does not reuse it.
        var first = BundleLoader.LoadedObject;
        Assert.Equal(4, first.Count);
        entry.Close();
        Assert.Empty(first);

        OpenThroughContract(entry, 2);
        Assert.NotSame(first, BundleLoader.LoadedObject);
        Assert.Equal(4, BundleLoader.LoadedObject.Count);
        entry.Close();
    }

    [Fact]
    public void APanelThatStartsBeforeItsBoardArrivesShowsTheLevelAndItsButtonsWork()
    {
        StartProgram();
        var entry = ZuriredOdarirEnter.Instance;
        Action? answerBoard = null;
        HostLoader loader = (path, loaded) =>
        {
            // Only the first request for a board is held back; later ones would load normally.
            if (answerBoard is null && path.Contains("levelcomponents", StringComparison.Ordinal))
                answerBoard = () => GameSeat.Load(path, loaded);
            else
                GameSeat.Load(path, loaded);
        };
        var reports = new List<string>();

        entry.Open(2, loader, (message, _) => reports.Add(message));
        StepUntil(() => answerBoard is not null && Scenes.Find<UIPanel>() is not null);
        // Gives the panel its first frames while the board is still missing, which is the order
        // under test.
        Pointer.Wait(PanelStartFrames);
        answerBoard!();
        StepUntil(() => entry.HasStarted);
        Pointer.Wait(PanelStartFrames);

        Assert.Equal("2", Board.mUIPanel!.mTxtLv!.Text);
        // The program's own screen stands over a game opened straight from its entry, so the button is pressed as a key would.
        Board.mUIPanel.mBtnHome!.OnSubmit();
        Assert.Contains("Close", reports);
        Assert.False(entry.IsOpen);
    }

    private Board Open(int level)
    {
        StartPlaying("fence-the-wolves", level);
        new FencePlayer(Pointer).AwaitSettledPieces();
        return FencePlayer.ReadBoard();
    }

    private void TapNear(int cell, Vector2 offset)
    {
        // The offset is added in world space before projection, so it scales with the board on
        // screen. The two frames afterwards let the game take the tap before anything is asserted.
        Pointer.Tap(Pointer.PixelOf(Camera, Grid.PositionOf(cell) + new Vector3(offset, 0)));
        Pointer.Wait(2);
    }
}
