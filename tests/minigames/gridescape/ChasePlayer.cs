using ChaseBoard;
using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests;

/// <summary>What a chase player reads of the board in front of it.</summary>
public abstract class ChaseBoardView
{
    public static List<MovePoint> Points => PointManager.instance!.allPoint;

    public static List<PlayerController> Police => PoliceManager.instance!.polices;

    public abstract IChaseRules ReadRules();

    public abstract IChaseState ReadState();

    /// <summary>Whether the board waits for the player's move now.</summary>
    public abstract bool AwaitsMove { get; }

    /// <summary>What must be tapped away before the board takes a move, if anything.</summary>
    public virtual LayoutRect? Blocker => null;

    /// <summary>Sets a piece down on another free point, its picture with it, as a level could have placed it.</summary>
    public static void SetDown(BaseController piece, MovePoint point)
    {
        piece.NowPoint!.isEnpty = true;
        (piece.NowPoint, point.isEnpty) = (point, false);
        piece.Transform.Position = point.Transform.Position;
    }

    protected static int IndexOf(MovePoint? point) => Points.IndexOf(point!);

    protected static int[][] Neighbours =>
        [.. Points.Select(point => point.connectPointList.Select(IndexOf).ToArray())];

    protected static int[] Exits => [.. PointManager.instance!.endPoint.Select(IndexOf)];

    protected static int[] PoliceAt => [.. Police.Select(police => IndexOf(police.NowPoint))];
}

/// <summary>The board of the police and the thief, and of the heroes and the goblin.</summary>
public sealed class ThiefBoardView : ChaseBoardView
{
    private static GameManager Game => GameManager.instance!;

    // The goblin's guide holds the heroes until its button is tapped.
    public override LayoutRect? Blocker =>
        Game is RuDavivezadizud.GameManager { guid: { isOver: false } guide }
            ? guide.Transform.Find("Card/Go") as LayoutRect
            : null;

    public override bool AwaitsMove => !GameManager.isGameOver && !Game.isPlayerMove;

    public override IChaseRules ReadRules() => new ChaseTurn(Layout());

    public override IChaseState ReadState() =>
        Layout().Start() with
        {
            GrandmaHides = Game.grandma?.isTheifHide ?? false,
            BoxRest = Game.box?.intervalTime ?? 0,
        };

    public ChaseLayout Layout() =>
        new(
            Neighbours,
            Exits,
            PoliceAt,
            IndexOf(Game.theif!.NowPoint),
            Game.grandma is { } grandma ? IndexOf(grandma.NowPoint) : -1,
            Game.box is { } box ? IndexOf(box.NowPoint) : -1
        );
}

/// <summary>
/// Plays a chase level as a person would: it reads the board, asks the solver, and drags a police piece with the
/// pointer. It never calls the game's code.
/// </summary>
public sealed class ChasePlayer(Pointer pointer, ChaseBoardView view)
{
    private const int SearchLimit = 12;
    private const int TurnFrames = 45;
    private const int Turns = 40;

    /// <summary>Moves as the solver says until the board stops waiting for moves.</summary>
    public void PlayToWin(Func<bool> decided)
    {
        var solver = new ChaseSolver(view.ReadRules(), view.ReadState());
        Play(
            decided,
            state => solver.BestMove(state, SearchLimit) ?? throw new InvalidOperationException("No winning move.")
        );
    }

    /// <summary>Moves the police to no purpose until the level is decided: the move that lets the thief out if
    /// there is one, else one that the solver would not make.</summary>
    public void PlayToLose(Func<bool> decided)
    {
        var rules = view.ReadRules();
        var solver = new ChaseSolver(rules, view.ReadState());
        Play(
            decided,
            state =>
            {
                var moves = rules.PoliceMoves(state).ToList();
                var escaping = moves.Where(move => rules.Play(state, move).Any(o => o is TurnOutcome.Escaped));
                var best = solver.BestMove(state, SearchLimit);
                return escaping.FirstOrDefault(moves.FirstOrDefault(move => move != best, moves[0]));
            }
        );
    }

    /// <summary>
    /// Moves the police so that no outcome of the turn decides the level, while there is such a move, until
    /// <paramref name="decided"/> holds: the board goes on and its pieces wander.
    /// </summary>
    public void PlayOn(Func<bool> decided)
    {
        var rules = view.ReadRules();
        Play(
            decided,
            state =>
            {
                var moves = rules.PoliceMoves(state).ToList();
                return moves.FirstOrDefault(
                    move => rules.Play(state, move).All(outcome => outcome is TurnOutcome.Goes),
                    moves[0]
                );
            }
        );
    }

    /// <summary>Moves the police so that the thief never gets out, until <paramref name="decided"/> holds.</summary>
    public void PlayToStall(Func<bool> decided)
    {
        var rules = view.ReadRules();
        var holding = HoldingPositions(rules, view.ReadState());
        Play(decided, state => rules.PoliceMoves(state).First(move => KeepsIn(rules, state, move, holding)));
    }

    /// <summary>
    /// Of the positions that play can reach from <paramref name="start"/>, those from which some police move keeps
    /// the thief on the board for ever, whatever is drawn.
    /// </summary>
    public static HashSet<string> HoldingPositions(IChaseRules rules, IChaseState start)
    {
        var reached = new Dictionary<string, IChaseState> { [start.Key] = start };
        var next = new Queue<IChaseState>([start]);
        while (next.TryDequeue(out var position))
            foreach (var move in rules.PoliceMoves(position).ToList())
            foreach (var outcome in rules.Play(position, move))
                if (outcome is TurnOutcome.Goes goes && reached.TryAdd(goes.Next.Key, goes.Next))
                    next.Enqueue(goes.Next);
        var holding = reached.Keys.ToHashSet();
        while (
            holding.RemoveWhere(key =>
                !rules.PoliceMoves(reached[key]).Any(move => KeepsIn(rules, reached[key], move, holding))
            ) > 0
        ) { }
        return holding;
    }

    private static bool KeepsIn(IChaseRules rules, IChaseState state, PoliceMove move, HashSet<string> holding) =>
        rules.Play(state, move).All(outcome => outcome is TurnOutcome.Goes goes && holding.Contains(goes.Next.Key));

    /// <summary>
    /// A police move after which the thief, whatever is drawn, steps to the same point, one that <paramref
    /// name="fits"/>, and that point.
    /// </summary>
    public (PoliceMove Move, MovePoint ThiefTo) MoveSendingTheThief(
        Func<IChaseState, int> thiefOf,
        Func<MovePoint, bool> fits
    )
    {
        var (rules, state) = (view.ReadRules(), view.ReadState());
        foreach (var move in rules.PoliceMoves(state))
        {
            var outcomes = rules.Play(state, move);
            if (outcomes.Any(outcome => outcome is not TurnOutcome.Goes))
                continue;
            var targets = outcomes.Select(outcome => thiefOf(((TurnOutcome.Goes)outcome).Next)).Distinct().ToList();
            if (targets is [var to] && ChaseBoardView.Points[to] is var point && fits(point) && to != move.To)
                return (move, point);
        }
        throw new InvalidOperationException("No move sends the thief to such a point.");
    }

    /// <summary>A plain point where no piece stands.</summary>
    public static bool IsBare(MovePoint point) =>
        point.pointType == E_PointType.Normal && Scenes.FindAll<BaseController>().All(piece => piece.NowPoint != point);

    public void Drag(PoliceMove move)
    {
        var piece = ChaseBoardView.Police.First(police => police.NowPoint == ChaseBoardView.Points[move.From]);
        pointer.Drag(Pointer.PixelOf(piece.Rect), Pointer.PixelOf(ChaseBoardView.Points[move.To].Rect));
    }

    /// <summary>Taps a piece of the interface, such as a guide's button.</summary>
    public void Tap(LayoutRect element) => pointer.Tap(Pointer.PixelOf(element));

    private void Play(Func<bool> decided, Func<IChaseState, PoliceMove> choose)
    {
        for (int turn = 0; turn < Turns && !decided(); turn++)
        {
            if (view.Blocker is { } blocker)
                Tap(blocker);
            else if (view.AwaitsMove && choose(view.ReadState()) is var move && move.From >= 0)
                Drag(move);
            pointer.Wait(TurnFrames);
        }
    }
}

/// <summary>The town, with its lights, grandmas and boxes.</summary>
public sealed class TownBoardView : ChaseBoardView
{
    private static ZaVuvediRidaviz.ChessManager Chess => ZaVuvediRidaviz.ChessManager.Instance!;

    public override bool AwaitsMove => !Chess.isGameOver && !Chess.isPlayerMove;

    // The tip panel takes the press that closes it.
    public override LayoutRect? Blocker =>
        ZaVuvediRidaviz.TipPanel.Instance is { Owner.IsActive: true } panel ? panel.Transform as LayoutRect : null;

    public override IChaseRules ReadRules() => new ZaVuvediRidaviz.TrafficTurn(Layout());

    public override IChaseState ReadState() => ZaVuvediRidaviz.TownBoard.State(Chess, Layout());

    public ZaVuvediRidaviz.TrafficLayout Layout() =>
        ZaVuvediRidaviz.TownBoard.Layout(Chess, PointManager.instance!, PoliceManager.instance!)
        ?? throw new InvalidOperationException("The town's pieces stand on no points.");
}
