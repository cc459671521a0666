namespace ChaseBoard;

/// <summary>Plays the thief's turn after every police move, and decides the level.</summary>
public class GameManager : Component
{
    // Turns that a box which has just let the thief out stays closed to it.
    private const int BoxRest = 3;

    // Levels from this one on report an escape without showing the fail text first.
    private const int FirstLevelWithoutFailText = 6;
    private const float FailTextTime = 1.5f;
    private const float ReportDelay = 1f;

    // Enough for every position that a board of this size can reach while the police still hold the thief.
    private const int OutlookPositionLimit = 5000;

    // How many police moves ahead a sure corner is looked for once every way out is shut.
    private const int CloseInLookAhead = 5;

    public static GameManager? instance => ChaseBoards.OpenOpening?.Singletons.Current<GameManager>();

    /// <summary>Whether the open level is decided, for scripts and tests.</summary>
    public static bool isGameOver => instance?.IsOver ?? false;

    /// <summary>This level is decided: input and turns stop. Each level's manager starts undecided.</summary>
    [NotSaved]
    public bool IsOver;

    public AIController? theif;
    public AIController? grandma;
    public AIController? box;
    public Camera? UICamera;

    /// <summary>Shown while the thief hides in the box.</summary>
    public SceneObject? hideTheif;

    [NotSaved]
    public bool isFail;

    [NotSaved]
    public Action? failCallBack;

    [NotSaved]
    public Action? successCallBack;

    [NotSaved]
    public MovePoint? nextPoint;

    [NotSaved]
    public int temp;

    [NotSaved]
    public int index;

    /// <summary>A police piece has moved, and the thief's turn is due.</summary>
    [NotSaved]
    public bool isPlayerMove;

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        this.OfferToLevel();
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    protected override void OnFrame()
    {
        if (IsOver || !isPlayerMove || theif?.NowPoint is not { } thiefPoint)
            return;
        if (!thiefPoint.IsTheifCanMove())
        {
            Win();
            return;
        }
        isPlayerMove = false;
        PlayThiefTurn(thiefPoint);
    }

    /// <summary>Opens the grandma's point, and the box's when it is ready, to the thief's search.</summary>
    public void OpenCompanions()
    {
        if (grandma is { isTheifHide: false, NowPoint: { } grandmaPoint })
            grandmaPoint.isEnpty = true;
        if (box is { isTheifHide: false, intervalTime: 0, NowPoint: { } boxPoint })
            boxPoint.isEnpty = true;
    }

    /// <summary>As <see cref="OpenCompanions"/>, but only for a companion that could step aside.</summary>
    public void OpenCompanionsThatCanMove()
    {
        if (grandma is { isTheifHide: false, NowPoint: { } grandmaPoint } && grandmaPoint.IsCanMove())
            grandmaPoint.isEnpty = true;
        if (box is { isTheifHide: false, intervalTime: 0, NowPoint: { } boxPoint } && boxPoint.IsCanMove())
            boxPoint.isEnpty = true;
    }

    /// <summary>The thief's escape: it jumps and runs off the board, and the loss is reported a second later.</summary>
    public void FailVoid()
    {
        this.NewDelay(ReportDelay, FailMessage);
        isFail = true;
        if (theif is not null)
        {
            var rect = theif.Rect;
            float y = rect.AnchoredPosition.Y;
            Tweens
                .Sequence()
                .AppendInterval(0.5f)
                .Append(rect.AnchoredYTo(y + 60, 0.5f))
                .Append(rect.AnchoredYTo(y, 0.5f))
                .Append(rect.AnchoredYTo(1000, 1.5f))
                .WithTarget(theif);
        }
        GetComponent<MusicManager>()?.PlayMusic(ChaseSound.Escaped);
        Log.Info("失败");
    }

    public void FailMessage()
    {
        isFail = false;
        failCallBack?.Invoke();
    }

    /// <summary>Runs when the thief is caught, after the success callbacks.</summary>
    protected virtual void OnThiefCaught() { }

    private void PlayThiefTurn(MovePoint from)
    {
        from.GetAllMovePoint();
        nextPoint = ChooseStep(from);
        if (nextPoint is null)
        {
            Win();
            return;
        }
        LeaveBox(from);
        SharedPoint.StepThief(theif!, nextPoint, [grandma]);
        CloseCompanions();
        EnterBox(nextPoint);
        if (box is { intervalTime: > 0 })
            box.intervalTime--;
        if (nextPoint.pointType == E_PointType.Exit)
        {
            Escape();
            return;
        }
        EndThiefTurn(nextPoint);
    }

    // The board's point and sound managers stand on this manager's own object.
    private MovePoint? ChooseStep(MovePoint from)
    {
        if (GetComponent<PointManager>()?.GetNextPoint() is { } exit)
        {
            temp = exit.step;
            return ThiefSearch.FirstStepTowards(exit);
        }
        if (from.canMovePointList.Count == 0)
            return null;
        index = Rng.Range(0, from.canMovePointList.Count);
        return from.canMovePointList[index];
    }

    private void LeaveBox(MovePoint from)
    {
        if (box is null || box.NowPoint != from)
            return;
        box.isTheifHide = false;
        hideTheif?.SetActive(false);
        box.Owner.SetActive(true);
        theif!.Owner.SetActive(true);
    }

    private void EnterBox(MovePoint to)
    {
        if (box is null || box.NowPoint != to)
            return;
        box.isTheifHide = true;
        hideTheif?.SetActive(true);
        box.Owner.SetActive(false);
        theif!.Owner.SetActive(false);
        box.intervalTime = BoxRest;
    }

    private void CloseCompanions()
    {
        grandma?.NowPoint?.isEnpty = false;
        box?.NowPoint?.isEnpty = false;
    }

    private void Escape()
    {
        var root = Owner.GetComponentInParent<LevelEnter>();
        if ((root?.levelId ?? 1) >= FirstLevelWithoutFailText)
            FailVoid();
        else
        {
            root?.GamePanel?.ShowFailText();
            this.NewDelay(FailTextTime, FailVoid);
        }
        IsOver = true;
    }

    private void EndThiefTurn(MovePoint thiefAt)
    {
        GetComponent<PointManager>()?.ClearAllPoint();
        if (grandma is not null && grandma.NowPoint != thiefAt)
            grandma.isTheifHide = false;
        if (!thiefAt.IsTheifCanMove())
        {
            Win();
            return;
        }
        CloseCompanions();
        GrandMaMove();
        GetComponent<PointManager>()?.ClearAllPoint();
        var panel = Owner.GetComponentInParent<LevelEnter>()?.GamePanel;
        if (panel is not null)
        {
            bool cornering = !ThiefCanReachAnExit(thiefAt);
            panel.ShowCornering(cornering, canCloseIn: !cornering || CanCloseIn());
        }
        if (panel is not null && PositionIsLost())
            panel.ShowNoWayLeft();
    }

    [NotSaved]
    private readonly LostPositionWatch outlook = new(OutlookPositionLimit);

    // With every way out shut, the officers may all be tied down holding them: telling the player to close in is only
    // true while some play of theirs is sure to corner the thief. Sure wins from such a position are short, and a
    // deeper look would hold up the thief's turn.
    private bool CanCloseIn() =>
        ReadBoard() is not { } board
        || new ChaseSolver(new ChaseTurn(board.Layout), board.State).MovesToWin(CloseInLookAhead) is not null;

    // Without the look the level would go round for ever with no verdict.
    private bool PositionIsLost() =>
        ReadBoard() is { } board && outlook.IsLost(new ChaseTurn(board.Layout), board.State);

    private (ChaseLayout Layout, ChaseState State)? ReadBoard()
    {
        if (GetComponent<PointManager>() is not { } points || this.InScope<PoliceManager>() is not { } police)
            return null;
        var all = points.allPoint;
        int IndexOf(MovePoint? point) => point is null ? -1 : all.IndexOf(point);
        var layout = new ChaseLayout(
            [.. all.Select(point => point.connectPointList.Select(IndexOf).ToArray())],
            [.. points.endPoint.Select(IndexOf)],
            [.. police.polices.Select(piece => IndexOf(piece.NowPoint))],
            IndexOf(theif?.NowPoint),
            IndexOf(grandma?.NowPoint),
            IndexOf(box?.NowPoint)
        );
        if (layout.Thief < 0 || layout.Police.Contains(-1))
            return null;
        var state = layout.Start() with
        {
            GrandmaHides = grandma?.isTheifHide ?? false,
            BoxRest = box?.intervalTime ?? 0,
        };
        return (layout, state);
    }

    /// <summary>
    /// Whether a way over free points leads from the thief to an exit, the grandma's point and a ready box's counted
    /// free as the thief's search counts them. Nothing on the board is changed.
    /// </summary>
    public bool ThiefCanReachAnExit(MovePoint from)
    {
        var seen = new HashSet<MovePoint> { from };
        var next = new Queue<MovePoint>([from]);
        while (next.TryDequeue(out var point))
            foreach (var neighbour in point.connectPointList.Where(n => IsOpenToThief(n) && seen.Add(n)))
            {
                if (neighbour.pointType == E_PointType.Exit)
                    return true;
                next.Enqueue(neighbour);
            }
        return false;
    }

    private bool IsOpenToThief(MovePoint point) =>
        point.isEnpty
        || grandma is { isTheifHide: false } && grandma.NowPoint == point
        || box is { isTheifHide: false, intervalTime: 0 } && box.NowPoint == point;

    private void GrandMaMove()
    {
        if (grandma?.NowPoint is not { } grandmaPoint)
            return;
        if (grandmaPoint == theif!.NowPoint)
        {
            grandma.isTheifHide = true;
            return;
        }
        const int Stays = 1;
        if (Rng.Range(0, 3) == Stays)
        {
            Log.Info("不动");
            return;
        }
        grandmaPoint.GetCanMovePoint();
        if (grandmaPoint.canMovePointList.Count == 0)
            return;
        index = Rng.Range(0, grandmaPoint.canMovePointList.Count);
        SharedPoint.StepGrandma(grandma, grandmaPoint.canMovePointList[index]);
    }

    private void Win()
    {
        IsOver = true;
        successCallBack?.Invoke();
        OnThiefCaught();
        GetComponent<MusicManager>()?.PlayMusic(ChaseSound.Won);
        Log.Info("gameover");
    }
}
