using Krin.Testing.Games;
using VoRevaRodi;
using RuvLevelMgr = VoRevaRodi.RuvLevelMgr;

namespace Krin.MiniGames.Defence.Tests.SteerTheWorm;

/// <summary>Reads the level from the scene, plans over the game's rules and presses the arrows with the pointer.</summary>
public sealed class WormPlayer(Pointer pointer) : IGamePlayer
{
    private const int MostWaitFrames = 600;
    private const float GuardMargin = 0.15f;

    private static UIMgr Ui => RuvGame.GetMgr<UIMgr>()!;
    private static ProgressMgr Flow => RuvGame.GetMgr<ProgressMgr>()!;
    private static Worm Worm => RuvGame.GetMgr<RuvLevelMgr>()!.curLevel!.Owner.GetComponentInChildren<Worm>(true)!;

    /// <summary>Plays the shortest solution of the level as it stands.</summary>
    public void Win() => Press(WormSolver.Solve(Scene()) ?? throw new InvalidOperationException("no solution"));

    /// <summary>Plays the shortest way into a spike, a gear or the void.</summary>
    public void Lose() => Press(Deaths.Shortest(Scene()) ?? throw new InvalidOperationException("no way to die"));

    /// <summary>The board as the grid holds it now.</summary>
    public static Board Scene()
    {
        var grid = RuvGame.GetMgr<GridMgr>()!;
        var fixedCells = new Dictionary<Cell, Fixed>();
        foreach (var mono in grid.allList.Where(mono => mono != null && mono.Owner.IsActiveInTree))
        {
            Fixed? kind = mono switch
            {
                Wall => Fixed.Wall,
                WinPort => Fixed.Exit,
                Dici => Fixed.Spike,
                Chilun => Fixed.Gear,
                _ => null,
            };
            if (kind is { } known)
                fixedCells[mono.gridIndex] = known;
        }
        var boxes = grid.allList.OfType<Box>().Select(box => box.gridIndex);
        var food = grid.allList.OfType<Food>().Where(food => food.Owner.IsActive).Select(food => food.gridIndex);
        return new Board(fixedCells, WormState.Of(Worm.partList.Select(part => part.gridIndex), boxes, food));
    }

    /// <summary>Presses the back button once the worm takes input, and waits for the undo to show.</summary>
    public void Undo()
    {
        AwaitReady();
        int steps = RuvGame.GetMgr<GridMgr>()!.snapshotIndex;
        pointer.Tap(Pointer.PixelOf((LayoutRect)Ui.back!.Transform));
        WaitFor(() => RuvGame.GetMgr<GridMgr>()!.snapshotIndex < steps, "the undo");
    }

    public void Press(IEnumerable<Cell> moves)
    {
        foreach (var move in moves)
        {
            AwaitReady();
            var before = Worm.partList.Select(part => part.gridIndex).ToList();
            pointer.Tap(Pointer.PixelOf((LayoutRect)ButtonOf(move).Transform));
            WaitFor(() => !Worm.canInput || Flow.state is not ProgressMgr.Running, "the worm to take the move");
            Assert.True(
                Flow.state is not ProgressMgr.Running
                    || !before.SequenceEqual(Worm.partList.Select(part => part.gridIndex)),
                $"the move {move} was not taken"
            );
        }
    }

    /// <summary>Waits until the worm takes input and the walk-through's guard has passed.</summary>
    private void AwaitReady() =>
        WaitFor(
            () =>
                Worm.canInput
                && Flow.state == ProgressMgr.Running
                && Time.Elapsed - Ui.nextTimer > UIMgr.StepGuardSeconds + Ui.highlightBtnDelay + GuardMargin,
            "the worm to be ready"
        );

    private void WaitFor(Func<bool> condition, string what)
    {
        for (int frames = 0; !condition(); frames++)
        {
            Assert.True(frames < MostWaitFrames, $"waited too long for {what}");
            pointer.Wait(1);
        }
    }

    private static Button ButtonOf(Cell move) =>
        (
            move == Cell.Up ? Ui.up
            : move == Cell.Down ? Ui.down
            : move == Cell.Left ? Ui.left
            : Ui.right
        )!;
}

/// <summary>A breadth-first search over the rules for the first move that kills the worm.</summary>
internal static class Deaths
{
    public static Cell[]? Shortest(Board board)
    {
        var seen = new HashSet<string> { board.Start.Key };
        var queue = new Queue<(WormState State, List<Cell> Moves)>([(board.Start, [])]);
        while (queue.TryDequeue(out var entry))
            foreach (var direction in Cell.Directions)
            {
                var (next, outcome) = WormRules.Step(board, entry.State, direction);
                if (outcome == Outcome.Died)
                    return [.. entry.Moves, direction];
                if (outcome == Outcome.Moved && seen.Add(next.Key))
                    queue.Enqueue((next, [.. entry.Moves, direction]));
            }
        return null;
    }
}
