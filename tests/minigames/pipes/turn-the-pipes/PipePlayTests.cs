using KobShuiGuanNew;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using xq;

namespace Krin.MiniGames.Pipes.Tests.TurnThePipes;

/// <summary>
/// The test player wins the first, a middle and the last level of both games, and each recording replays to its
/// result. The play itself has no way to lose; a loss comes only from the host.
/// </summary>
public sealed class PipePlayTests : PlayTest
{
    [Theory]
    [InlineData("turn-the-pipes", 1)]
    [InlineData("turn-the-pipes", 5)]
    [InlineData("turn-the-pipes", 10)]
    [InlineData("turn-the-old-pipes", 1)]
    [InlineData("turn-the-old-pipes", 7)]
    [InlineData("turn-the-old-pipes", 10)]
    public void ThePlayerWinsAndItsRecordingReplaysTheWin(string game, int level) =>
        PlayAndReplay(game, level, toWin: true, () => new PipePlayer(Pointer).Win());

    /// <summary>Both pipe games play at their own frame rate, and the launcher's comes back once the game has gone.</summary>
    [Theory]
    [InlineData("turn-the-pipes")]
    [InlineData("turn-the-old-pipes")]
    public void TheGamePlaysAtItsFrameRateAndTheLaunchersComesBackAtTheClose(string game)
    {
        StartProgram();
        const int launchers = 30;
        Application.TargetFrameRate = launchers;
        Seat.Open(Catalog.Find(game)!, 1);
        StepUntil(() => Seat.HasStarted);
        Assert.Equal(Krin.MiniGames.Pipes.LevelBase.PlayingFrameRate, Application.TargetFrameRate);

        Seat.Leave();
        StepUntil(() => !Seat.IsOpen, Krin.Launching.GameSeat.CloseAnswerSeconds + 1, "the close");
        Step(2);
        Assert.Equal(launchers, Application.TargetFrameRate);
    }

    [Fact]
    public void TheHostsFailIsALoss()
    {
        StartPlaying("turn-the-pipes", 2);
        Seat.Game!.Fail();
        Assert.False(AwaitVerdict().Won);
    }

    /// <summary>The success panel shows a second after the last flower in the game, at once in the older one.</summary>
    [Theory]
    [InlineData("turn-the-pipes", false)]
    [InlineData("turn-the-old-pipes", true)]
    public void TheSuccessPanelComesAfterTheLastFlowerAndTheWinLater(string game, bool showsAtOnce)
    {
        StartPlaying(game, 1);
        Step(2);
        var checker = PipePlayer.Checker;
        Assert.False(checker.pop!.IsActiveInTree);
        new PipePlayer(Pointer).Win();
        StepUntil(() => checker.connectingtrees == checker.nooftrees, 5, "every end reached");

        Step(FramesOf(0.6f));
        Assert.Equal(showsAtOnce, checker.pop.IsActiveInTree);
        Step(FramesOf(0.8f));
        Assert.True(checker.pop.IsActiveInTree);
        Assert.Null(Seat.Verdict);
        Assert.True(AwaitVerdict().Won);
    }

    /// <summary>The success banner stands clear of the board, so the bloom that won stays in view under it.</summary>
    [Theory]
    [InlineData("turn-the-pipes", 1)]
    [InlineData("turn-the-pipes", 10)]
    [InlineData("turn-the-old-pipes", 1)]
    [InlineData("turn-the-old-pipes", 10)]
    public void TheSuccessBannerCoversNoBlockOrFlowerOfTheBoard(string game, int level)
    {
        StartPlaying(game, level);
        new PipePlayer(Pointer).Win();
        var checker = PipePlayer.Checker;
        StepUntil(() => checker.pop!.IsActiveInTree, 5, "the success banner");
        var camera = Scenes.Find<PipeInput>()!.mCamera!;
        var banner = PixelBox(
            checker.pop!.GetComponentsInChildren<LayoutRect>().First(rect => rect.Owner.Name == "Success")
        );
        var board = checker
            .Owner.GetComponentsInChildren<Renderer>()
            .SelectMany(renderer => Corners(renderer.Bounds))
            .Select(corner => Pointer.PixelOf(camera, corner))
            .ToList();
        Assert.DoesNotContain(board, pixel => banner.Contains(pixel));
    }

    /// <summary>
    /// The first level's hand points at the block that the answer turns first, with its fingertip on the block, and
    /// leaves the block's top, where a person taps and sees the pipe, in view.
    /// </summary>
    [Fact]
    public void TheBeginnersHandTouchesTheBlockToTapWithoutCoveringIt()
    {
        StartPlaying("turn-the-pipes", 1);
        Step(2);
        var copy = PipePlayer.CopyBoard();
        var answer = PipeSolver.Solve(copy)!;
        int cell = copy
            .Pieces.Zip(answer)
            .First(pair => pair.First.Turnable && PipeSolver.TapsTo(pair.First, pair.Second) > 0)
            .First.Cell;
        var cube = PipePlayer.Checker.Owner.GetComponentsInChildren<PipeCell>().First(piece => piece.cell == cell);
        var camera = Scenes.Find<PipeInput>()!.mCamera!;
        var rookie = PipePlayer.Checker.Transform.Parent!.Find(checker.RookieName)!.Owner;
        Assert.True(rookie.IsActiveInTree);
        var hand = PixelBox(rookie.GetComponentsInChildren<LayoutRect>().Last(rect => rect.Owner.Name == "Hand"));

        var top = Pointer.PixelOf(camera, cube.Transform.Position + new Vector3(0, 0.64f, 0));
        Assert.False(hand.Contains(top), $"the hand {hand} covers the block's top at {top}");
        var block = cube
            .Owner.GetComponentsInChildren<Renderer>()
            .SelectMany(renderer => Corners(renderer.Bounds))
            .Select(corner => Pointer.PixelOf(camera, corner))
            .ToList();
        var fingertip = new Vector2(hand.Min.X + hand.Size.X * 0.375f, hand.Min.Y + hand.Size.Y * 0.04f);
        Assert.InRange(fingertip.X, block.Min(pixel => pixel.X), block.Max(pixel => pixel.X));
        Assert.InRange(fingertip.Y, block.Min(pixel => pixel.Y), block.Max(pixel => pixel.Y));
    }

    /// <summary>
    /// A press goes to the block that the pointer is over: on the side of a block with no block in front of it, that
    /// block turns, and on a fixed block beside it nothing turns.
    /// </summary>
    [Theory]
    [InlineData("turn-the-pipes", 10)]
    [InlineData("turn-the-old-pipes", 10)]
    public void APressTurnsTheBlockThatThePointerIsOver(string game, int level)
    {
        StartPlaying(game, level);
        Step(2);
        var camera = Scenes.Find<PipeInput>()!.mCamera!;
        var board = PipePlayer.Checker.Board!;
        var cubes = PipePlayer.Checker.Owner.GetComponentsInChildren<PipeCell>().ToDictionary(piece => piece.cell);
        // The camera stands on the side of the board's first row, so a block's near side faces the row before it.
        Assert.True(camera.Transform.Position.Z < cubes[board.Pieces[0].Cell].Transform.Position.Z);
        bool open(PipePiece piece) => piece.Cell < board.Columns || board.At(piece.Cell - board.Columns) is null;
        var side = board.Pieces.First(piece => piece.Turnable && open(piece));
        var fixedSide = board.Pieces.First(piece => !piece.Turnable && open(piece));

        var before = PipePlayer.CopyBoard().Pieces.Select(piece => piece.Turns).ToArray();
        Pointer.Tap(Pointer.PixelOf(camera, cubes[side.Cell].Transform.Position + new Vector3(0, 0.25f, -0.47f)));
        Pointer.Wait(4);
        Pointer.Tap(Pointer.PixelOf(camera, cubes[fixedSide.Cell].Transform.Position + new Vector3(0, 0.25f, -0.47f)));
        Step(20);

        var turned = PipePlayer
            .CopyBoard()
            .Pieces.Where((piece, index) => piece.Turns != before[index])
            .Select(piece => piece.Cell);
        Assert.Equal([side.Cell], turned);
    }

    /// <summary>
    /// On both games' last boards, every opening of every block reads from the camera: the pipe reaches the block's edge
    /// on that side, its end shows well away from the block's middle and on the side it opens to, and no taller part of
    /// the same block (a tank, a pot and its bud, an arch) stands in front of it.
    /// </summary>
    [Theory]
    [InlineData("turn-the-pipes")]
    [InlineData("turn-the-old-pipes")]
    public void EveryOpeningOfTheLastBoardShowsOnItsOwnSide(string game)
    {
        const float Reach = 0.44f;
        const float LeastPixels = 30;
        StartPlaying(game, 10);
        Step(2);
        var camera = Scenes.Find<PipeInput>()!.mCamera!;
        var board = PipePlayer.Checker.Board!;
        var cubes = PipePlayer.Checker.Owner.GetComponentsInChildren<PipeCell>().ToDictionary(piece => piece.cell);
        var unread = new List<string>();
        foreach (var piece in board.Pieces)
        {
            var cube = cubes[piece.Cell].Owner;
            var centre = cube.Transform.Position;
            var pipe = cube.Transform.Find("Pipe")!.Owner.GetComponent<Renderer>()!.Bounds;
            var taller = cube.GetComponentsInChildren<Renderer>()
                .Where(renderer => renderer.Owner.Name is not ("Block" or "Pipe" or "Water"))
                .Where(renderer => renderer.Bounds.Max.Y > pipe.Max.Y)
                .ToList();
            foreach (var side in piece.Facing)
            {
                var way = side switch
                {
                    Side.North => Vector3.Forward,
                    Side.East => Vector3.Right,
                    Side.South => Vector3.Back,
                    _ => Vector3.Left,
                };
                var end = (centre + way * Reach) with { Y = pipe.Max.Y };
                var (from, to) = (
                    Pointer.PixelOf(camera, centre with { Y = pipe.Max.Y }),
                    Pointer.PixelOf(camera, end)
                );
                // A screenshot's pixels count down from its top, so the far side of the board is up the screen.
                var onScreen = new Vector2(way.X, -way.Z);
                float along = Vector2.Dot(to - from, onScreen);
                string where = $"cell {piece.Cell} {piece.Kind} open {side}";
                if (Vector3.Dot(pipe.Max - centre, way) < Reach && Vector3.Dot(pipe.Min - centre, way) < Reach)
                    unread.Add($"{where}: the pipe stops short of the edge");
                else if (
                    along < LeastPixels
                    || along < 2 * MathF.Abs(Vector2.Dot(to - from, new(onScreen.Y, -onScreen.X)))
                )
                    unread.Add($"{where}: its end shows {to - from} from the middle");
                else if (
                    taller.FirstOrDefault(part => Contains(Pointer.PixelBoxOf(camera, part.Bounds), to)) is { } part
                )
                    unread.Add($"{where}: its end at {to} is behind the block's {part.Owner.Name.ToLowerInvariant()}");
            }
        }
        Assert.True(unread.Count == 0, string.Join("; ", unread));
    }

    private static bool Contains((Vector2 Min, Vector2 Max) box, Vector2 pixel) =>
        pixel.X >= box.Min.X && pixel.X <= box.Max.X && pixel.Y >= box.Min.Y && pixel.Y <= box.Max.Y;

    private static Rect PixelBox(LayoutRect element)
    {
        var (a, b) = (element.WorldCorners[0], element.WorldCorners[2]);
        var (least, most) = (Vector2.Min(new(a.X, a.Y), new(b.X, b.Y)), Vector2.Max(new(a.X, a.Y), new(b.X, b.Y)));
        // Overlay units are pixels from the foot of the screen; a pixel of the screenshot counts from its top.
        return new Rect(least.X, Screen.Height - most.Y, most.X - least.X, most.Y - least.Y);
    }

    private static IEnumerable<Vector3> Corners(Bounds bounds)
    {
        foreach (float x in (float[])[bounds.Min.X, bounds.Max.X])
        foreach (float y in (float[])[bounds.Min.Y, bounds.Max.Y])
        foreach (float z in (float[])[bounds.Min.Z, bounds.Max.Z])
            yield return new Vector3(x, y, z);
    }

    /// <summary>
    /// The older game hides one of the first two blossoms of every end for the whole level, and plays each sound at
    /// its own volume spread evenly about its table value.
    /// </summary>
    [Fact]
    public void TheOlderGameHidesOneBlossomOfEachEndAndVariesEveryVolume()
    {
        StartPlaying("turn-the-old-pipes", 2);
        Step(2);
        var flowers = KobShuiGuan.KobShuiGuanEnter.Instance._levelObject!.GetComponentsInChildren<FlowerAnimation>();
        Assert.NotEmpty(flowers);
        int Hidden(FlowerAnimation flower) => flower.Flower.Take(2).Count(blossom => !blossom.IsActive);
        Assert.All(flowers, flower => Assert.Equal(1, Hidden(flower)));

        new PipePlayer(Pointer).Win();
        Assert.True(AwaitVerdict().Won);
        Assert.All(flowers, flower => Assert.Equal(1, Hidden(flower)));
        var played = AudioManager.Instance.sounds.Where(sound => sound.name is "turn" or "treebloom" or "pop" or "win");
        Assert.Equal(4, played.Count());
        Assert.All(
            played,
            sound =>
                Assert.InRange(
                    sound.source!.Volume,
                    sound.volume * (1 - sound.volumeVariance / 2),
                    sound.volume * (1 + sound.volumeVariance / 2)
                )
        );
    }

    /// <summary>
    /// The older game's flower starts folded; an end reached, lost and reached again before the first tweens are over
    /// comes to rest open, whatever order the tweens end in.
    /// </summary>
    [Fact]
    public void TheOlderFlowerFoldsAtFirstAndComesToRestInItsLastState()
    {
        StartPlaying("turn-the-old-pipes", 2);
        Step(2);
        var flower = KobShuiGuan
            .KobShuiGuanEnter.Instance._levelObject!.GetComponentsInChildren<FlowerAnimation>()
            .First(flower => !flower.IsOpen);
        Assert.True(flower.Leaf.Count >= 2);
        AssertAt(flower, open: false);

        flower.Open();
        Step(FramesOf(0.4f));
        flower.Close();
        Step(FramesOf(0.4f));
        flower.Open();
        Step(FramesOf(flower.totaltime + 0.2f));
        AssertAt(flower, open: true);
        flower.Close();
        Step(FramesOf(flower.totaltime + 0.2f));
        AssertAt(flower, open: false);
    }

    private static void AssertAt(FlowerAnimation flower, bool open)
    {
        var bud = flower.HuaBao!.Transform;
        Assert.Equal(open ? 0 : 1, bud.LocalPosition.Y, 3);
        Assert.Equal(open ? 0 : 1, bud.LocalScale.X, 3);
        for (int i = 0; i < flower.Leaf.Count; i++)
            AssertTurned(Quaternion.Euler(open ? 0 : 60, 45 * i, 0), flower.Leaf[i].Transform.LocalRotation);
        foreach (var blossom in flower.Flower)
        {
            Assert.Equal(open ? 1 : 0, blossom.Transform.LocalScale.X, 3);
            if (open)
            {
                Assert.Equal(0.5f, blossom.Transform.LocalPosition.Y, 3);
                AssertTurned(Quaternion.Euler(0, 180, 0), blossom.Transform.LocalRotation);
            }
        }
    }

    private static void AssertTurned(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"turned {actual}, not {expected}");

    /// <summary>A reset copies the kept template again: every block back as it was, and no end counted.</summary>
    [Fact]
    public void AResetRebuildsTheLevelAsItWasWithoutAskingTheLoader()
    {
        StartPlaying("turn-the-pipes", 3);
        Step(2);
        var before = PipePlayer.CopyBoard().Pieces.Select(piece => piece.Turns).ToArray();
        var player = new PipePlayer(Pointer);
        foreach (var piece in PipePlayer.Checker.Board!.Pieces.Where(piece => piece.Turnable))
            player.Tap(piece.Cell);
        Step(10);
        Assert.NotEqual(before, PipePlayer.CopyBoard().Pieces.Select(piece => piece.Turns));

        string root = KobShuiGuanNewEnter.Instance._levelObject!.Name;
        Seat.Game!.Reset();
        Step(2);
        Assert.Equal("3", root);
        Assert.Equal(before, PipePlayer.CopyBoard().Pieces.Select(piece => piece.Turns));
        Assert.Equal(GAME_STATE.PLAYING, Seat.State);
    }

    private static int FramesOf(float seconds) => (int)MathF.Ceiling(seconds * 60);
}
