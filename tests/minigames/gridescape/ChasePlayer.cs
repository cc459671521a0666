using ChaseBoard;
using Krin.Testing;

namespace Krin.MiniGames.Gridescape.Tests;

/// <summary>
/// Plays a chase level as a person would: it reads the board, asks the solver, and drags a police piece with the
/// pointer. It never calls the game's code.
/// </summary>
public sealed class ChasePlayer(EngineTest test)
{
    private const int SearchLimit = 12;
    private const float TurnTime = 1f;

    private readonly Hand hand = new(test);

    public static List<MovePoint> Points => PointManager.instance!.allPoint;

    public ChaseLayout ReadLayout()
    {
        var points = Points;
        var game = GameManager.instance!;
        return new ChaseLayout(
            [.. points.Select(point => point.connectPointList.Select(p => points.IndexOf(p)).ToArray())],
            [.. PointManager.instance!.endPoint.Select(p => points.IndexOf(p))],
            [.. PoliceManager.instance!.polices.Select(police => points.IndexOf(police.NowPoint!))],
            points.IndexOf(game.theif!.NowPoint!),
            game.grandma is { } grandma ? points.IndexOf(grandma.NowPoint!) : -1,
            game.box is { } box ? points.IndexOf(box.NowPoint!) : -1
        );
    }

    public ChaseState ReadState()
    {
        var game = GameManager.instance!;
        var layout = ReadLayout();
        return layout.Start() with
        {
            GrandmaHides = game.grandma?.isTheifHide ?? false,
            BoxRest = game.box?.intervalTime ?? 0,
        };
    }

    /// <summary>Moves as the solver says until the level is decided.</summary>
    public void PlayToWin(Func<bool> decided)
    {
        var solver = new ChaseSolver(ReadLayout());
        while (!decided())
        {
            var move =
                solver.BestMove(ReadState(), SearchLimit) ?? throw new InvalidOperationException("No winning move.");
            Drag(move);
        }
    }

    /// <summary>Moves the police to no purpose until the level is decided.</summary>
    public void PlayToLose(Func<bool> decided)
    {
        var solver = new ChaseSolver(ReadLayout());
        var turn = new ChaseTurn(ReadLayout());
        while (!decided())
        {
            var state = ReadState();
            var moves = turn.PoliceMoves(state).ToList();
            var losing = moves.FirstOrDefault(move =>
                turn.Play(state, move).Any(outcome => outcome is TurnOutcome.Escaped)
            );
            var best = solver.BestMove(state, SearchLimit);
            Drag(moves.Contains(losing) ? losing : moves.First(move => move != best));
        }
    }

    public void Drag(PoliceMove move)
    {
        var piece = PoliceManager.instance!.polices.First(police => police.NowPoint == Points[move.From]);
        hand.Drag(piece.Rect.ToScreen(), Points[move.To].Rect.ToScreen());
        test.StepSeconds(TurnTime);
    }
}
