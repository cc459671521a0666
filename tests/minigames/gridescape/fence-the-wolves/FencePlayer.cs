using Krin.Engine.Navigation;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using ZuriredOdarir;

namespace Krin.MiniGames.Gridescape.Tests.FenceTheWolves;

/// <summary>Reads the board from the scene and puts fences down by tapping their cells.</summary>
public sealed class FencePlayer(Pointer pointer) : IGamePlayer
{
    private static ZuriredOdarirEnter Entry => ZuriredOdarirEnter.Instance;
    private static NavGrid Grid => Entry.mLvGameObj!.GetComponent<NavGrid>()!;
    private static Camera Camera => Scenes.Find<ClickScript>()!.mCamera!;

    public static int Allowance => LevelMgr.Instance.levelItem!.Obstacle;

    /// <summary>The board as its pieces have settled on it.</summary>
    public static Board ReadBoard()
    {
        var pieces = Entry.mLvGameObj!.GetComponentsInChildren<ObstacleInit>().Where(piece => piece.node is not null);
        var cells = pieces.ToLookup(piece => piece.mObType, piece => piece.node!.Value);
        return new Board(
            Grid.Rows,
            cells[ObstaclesType.Stone].ToHashSet(),
            [.. cells[ObstaclesType.Wolf]],
            [.. cells[ObstaclesType.Sheep]]
        );
    }

    /// <summary>Fences the solver's cut, using up the allowance.</summary>
    public void Win()
    {
        AwaitSettledPieces();
        Fence(FenceSolver.Solve(ReadBoard(), Allowance)!);
    }

    /// <summary>Uses up the fences where they leave a way from a wolf to a sheep.</summary>
    public void Lose()
    {
        AwaitSettledPieces();
        var board = ReadBoard();
        var fences = new HashSet<int>();
        foreach (int cell in Enumerable.Range(0, board.CellCount).Where(board.TakesFence))
            if (fences.Count < Allowance && board.IsOpen(new HashSet<int>(fences) { cell }))
                fences.Add(cell);
        Fence(fences);
    }

    /// <summary>The pieces snap to their cells in their first frame, the one after the level stands.</summary>
    public void AwaitSettledPieces() => pointer.Wait(2);

    public void Tap(int cell) => pointer.Tap(Pointer.PixelOf(Camera, Grid.PositionOf(cell)));

    private void Fence(IEnumerable<int> cells)
    {
        foreach (int cell in cells)
        {
            Tap(cell);
            pointer.Wait(6);
        }
    }
}
