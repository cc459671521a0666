using VodiveVirovaMiniGame;
using static VodiveVirovaMiniGame.GameConfig;

namespace Krin.Content.UntangleTheRopes;

/// <summary>
/// Makes a level text by play: lays a plan's solved board out in the game itself, shuffles it by its moves under the
/// rope simulation and saves the tangle as particle states. It then plays the plan's solution on the saved text, and
/// refuses a level that this does not win; the moves allowed are those the solution took, and the plan's slack.
/// </summary>
public sealed class LevelMaker(Template game, UntangleVariant variant) : IUntangleHost, ICodeReceiver
{
    private const float Frame = 1 / 60f;
    private const float SettleSeconds = 1.5f;
    private const float LiftSeconds = 0.35f;
    private const float MoveSeconds = 0.9f;
    private const float MostPlaySeconds = 60;

    private string levelText = "";
    private bool? verdict;

    /// <summary>What the maker's trial boards stand in, in place of an entry's opening: the code bus they report on.</summary>
    private readonly UntangleOpening trial = new();

    public Vector3 HangerAt { get; init; } = new(0, 3.8f, 0);

    /// <summary>Where each plan's hanger stands, by hanger ID; those not named stand at <see cref="HangerAt"/>.</summary>
    public IReadOnlyDictionary<int, Vector3> Hangers { get; init; } = new Dictionary<int, Vector3>();

    /// <summary>The templates that the game loads beside its own, such as dolls, by path.</summary>
    public IReadOnlyDictionary<string, Template> Templates { get; init; } = new Dictionary<string, Template>();

    /// <summary>The levels of the plans in order; a plan that makes no good level is named, with every other such plan.</summary>
    public IReadOnlyList<string> MakeAll(IReadOnlyList<UntanglePlan> plans)
    {
        var (texts, refused) = (new List<string>(), new List<string>());
        foreach (var plan in plans)
        {
            try
            {
                texts.Add(Make(plan));
            }
            catch (InvalidOperationException failure)
            {
                refused.Add(failure.Message);
            }
        }
        return refused.Count == 0 ? texts : throw new InvalidOperationException(string.Join("\n", refused));
    }

    public string Make(UntanglePlan plan)
    {
        var shuffled = Shuffled(plan);
        var used = Solve(plan, shuffled);
        shuffled._numberOfSteps = used + plan.Slack;
        return shuffled.ToJson();
    }

    private Level Shuffled(UntanglePlan plan)
    {
        var board = Open(plan.SolvedLevel(LayoutOf(plan), Hangers.GetValueOrDefault(plan.Hanger, HangerAt)).ToJson());
        foreach (var move in plan.Shuffle())
            Move(board, move);
        Settle(SettleSeconds);
        if (
            plan.Ropes > 1
            && !board.ropeManager!.ropes.Values.Any(rope => rope.ropeChecker.Crosses(countFreeRopes: true))
        )
            throw new InvalidOperationException($"The shuffle of {plan} leaves no rope crossed: choose another seed.");
        var level = board.levelsManager!.Describe(99);
        Close(board);
        Arm(plan, level);
        return level;
    }

    /// <summary>
    /// How far below the hanger the padlock hangs over the locked rope: just under a plain bar, clear of the moves
    /// counter above the frame; on the doll hanger about the bombs' height, between the counter and the dolls' heads.
    /// </summary>
    private const float PadlockDrop = -0.35f;

    /// <summary>How far below the doll hanger's own place the padlock hangs; a hanger that stands lower raises it.</summary>
    public float DollPadlockDrop { get; init; } = -0.2f;

    /// <summary>The padlock's depth in the world, in front of the bars and the dolls, whatever the hanger's own depth.</summary>
    private const float PadlockDepth = 1.9f;

    /// <summary>The bomb counts the moves that the solution makes of its rope; the padlock hangs over the locked rope.</summary>
    private void Arm(UntanglePlan plan, Level level)
    {
        if (plan.Bomb is { } bomb)
            level._levelRope[bomb].explosionCountdown = BombCount(plan.Solution(), bomb);
        if (plan.Lock is not var (key, locked))
            return;
        level._levelRope[locked].ropeLock = new RopeLock(true, null);
        level._levelRope[key].ropeLock = new RopeLock(false, [locked]);
        var top = level._levelRope[locked].pos;
        level._levelLock = new LevelLock
        {
            ID = key,
            pos =
                level._levelHanger!.pos with
                {
                    Z = 0,
                }
                + new Vector3(top.X, plan.Hanger == variant.DollHangerId ? DollPadlockDrop : PadlockDrop, PadlockDepth),
        };
    }

    /// <summary>
    /// One more than the rope's own moves of the solution: a bomb at 0 goes off on a rope that is still crossed half
    /// a second after its move, which a rope still swinging into place may be.
    /// </summary>
    private static int BombCount(IReadOnlyList<PlugMove> solution, int rope) =>
        solution.Count(move => move.Rope == rope) + 1;

    private int Solve(UntanglePlan plan, Level level)
    {
        var board = Open(level.ToJson());
        board.StartGame();
        var used = 0;
        foreach (var move in plan.Solution())
        {
            if (board.ropeManager!.GetRope(move.Rope) is not { isFree: false })
                continue;
            Move(board, move);
            used++;
        }
        for (var left = MostPlaySeconds; verdict is null && left > 0; left -= Frame)
            Settle(Frame);
        var ending = Ending(board);
        Close(board);
        if (verdict != true)
            throw new InvalidOperationException($"The solution of {plan} does not win its level: {ending}.");
        return used;
    }

    private string Ending(VodiveVirovaGame board) =>
        $"{(verdict is null ? "no result" : "a loss")}, with "
        + string.Join(
            ", ",
            board.ropeManager!.ropes.Values.Select(rope =>
                $"rope {rope.ID} {(rope.isFree ? "free" : "held")} in place {rope.curPlugPlace?.ID}"
                + $"{(rope.ropeChecker.Crosses(countFreeRopes: true) ? ", crossed" : "")}"
            )
        );

    private VodiveVirovaGame Open(string text)
    {
        (levelText, verdict) = (text, null);
        trial.Codes.Register((int)VodiveVirovaEnter_MsgCode.GAME_SUCCESS, this);
        trial.Codes.Register((int)VodiveVirovaEnter_MsgCode.GAME_FAIL, this);
        var board = game.Instantiate(root => root.ScopeOf().Hold(trial)).GetComponentInChildren<VodiveVirovaGame>()!;
        board.Begin(variant, this);
        board.LoginInToGame(1);
        Settle(SettleSeconds);
        return board;
    }

    private void Close(VodiveVirovaGame board)
    {
        board.Owner.DestroyNow();
        trial.Codes.Unregister((int)VodiveVirovaEnter_MsgCode.GAME_SUCCESS, this);
        trial.Codes.Unregister((int)VodiveVirovaEnter_MsgCode.GAME_FAIL, this);
        Settle(Frame);
    }

    private static void Move(VodiveVirovaGame board, PlugMove move)
    {
        var rope = board.ropeManager!.GetRope(move.Rope)!;
        rope.SetUnPlugged();
        Settle(LiftSeconds);
        board.SwapPlugPlace(rope.ropePlugger, board.plugPlacesManager!.GetPlugPlaceByID(move.To)!);
        Settle(MoveSeconds);
    }

    private static void Settle(float seconds)
    {
        for (var left = seconds; left > 0; left -= Frame)
            EngineRuntime.Current.Step(Frame);
    }

    private IReadOnlyList<PosInfo> LayoutOf(UntanglePlan plan) =>
        plan.Hanger == variant.DollHangerId ? RopePosInfoDoll : variant.RopeLayout;

    public void LoadTemplate(string path, Action<Template> then)
    {
        if (Templates.TryGetValue(path, out var template))
            then(template);
    }

    public void LoadLevelText(int level, Action<string?> then) => then(levelText);

    public void LoadSound(string name, Action<SoundClip> then) { }

    public void PlayEffect(SoundClip clip, bool stopPrevious) { }

    public void GiveUp(string reason) => throw new InvalidOperationException(reason);

    public void OnExcute(int code, object? context) => verdict ??= code == (int)VodiveVirovaEnter_MsgCode.GAME_SUCCESS;
}
