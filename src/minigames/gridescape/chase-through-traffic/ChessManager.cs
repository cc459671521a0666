/*
 * Runs one thief turn each time isPlayerMove is set: OnFrame first asks whether the thief is
 * trapped, then moves the thief, the grandmas and the lights. The pieces share the isEnpty flags
 * of their points, which the thief's search opens and ReSetPoint sets back for the police. A
 * light's isAnyHide mark keeps a point with a piece on it out of both. Verdicts go through
 * GameManager.GameOver, and a lost game comes back to Escape by failCallBack, which reports OnFail
 * only after its animation.
 */
using ChaseBoard;

namespace ZaVuvediRidaviz;

/// <summary>
/// The turns of the town: after each police move the thief steps, the grandmas wander and the lights change. When
/// no police piece can move, the thief goes again a second later.
/// </summary>
public class ChessManager : SingletonMono<ChessManager>, ITownPart
{
    private const int BoxRest = 3;
    private const float SkippedTurnDelay = 1f;
    private const int LastLevelWithFailTip = 5;
    private const float FailTipTime = 1.5f;
    private const float RunOffSeconds = 1.5f;
    private const int OutlookPositionLimit = 5000;

    /// <summary>How far from the board's middle the thief runs, in the units of its parent: well off the screen.</summary>
    private const float OffBoard = 1000;

    /// <summary>Where a piece's picture stands on its point: its feet, most of the picture rising above the point.</summary>
    public static readonly Vector2 PiecePivot = new(0.5f, 0.2f);

    /// <summary>The scale at which a piece stands on the board.</summary>
    public const float PieceScale = 0.9f;

    public Camera? UICamera;
    public ChaseBoard.AIController? theif;
    public List<ChaseBoard.AIController> grandmas = [];
    public List<ChaseBoard.AIController> boxs = [];
    public List<ObstacleController> lightList = [];

    [NotSaved]
    public ChaseBoard.MovePoint? nextTheifPoint;

    [NotSaved]
    public int temp;

    /// <summary>
    /// Shared by the random picks of the thief and the grandmas, so it holds only the latest draw.
    /// </summary>
    [NotSaved]
    public int index;

    /// <summary>
    /// Asks for a thief turn; OnFrame takes one turn and clears it.
    /// </summary>
    [NotSaved]
    public bool isPlayerMove;

    /// <summary>
    /// Once true, OnFrame takes no more turns; nothing in this class sets it back.
    /// </summary>
    [NotSaved]
    public bool isGameOver;

    [NotSaved]
    public Sprite? hideTheif;

    [NotSaved]
    public Sprite? normalBox;

    /// <summary>
    /// The escape animation, kept so that OnDisable can stop it before its callbacks report the
    /// failure.
    /// </summary>
    [NotSaved]
    public Tween? quence;

    private TownLevel? town;

    [NotSaved]
    private readonly LostPositionWatch outlook = new(OutlookPositionLimit);

    public void Join(TownLevel town) => this.town = town;

    protected override void OnFirstFrame()
    {
        // A level's part is a template apart from the root, whose camera draws the canvas.
        UICamera ??= town?.Manager.Canvas?.WorldCamera;
        ChangeSprite();
        town?.Manager.failCallBack += Escape;
    }

    protected override void OnDisable() => quence?.Kill();

    protected override void OnFrame()
    {
        // TehifMove and MoveGrandma use theif without a null test of their own and rely on this
        // check.
        if (isGameOver || !isPlayerMove || theif?.NowPoint is not { } thiefPoint)
            return;
        // More than a question: the call also opens the points of empty lights, free grandmas and
        // ready boxes, which ReSetPoint sets back after the thief's step.
        if (!thiefPoint.IsTheifCanMove())
        {
            isGameOver = true;
            town?.Manager.GameOver(true);
            return;
        }
        // The lights change last, so the thief and the grandmas still move under the colours of
        // the police's move.
        TehifMove();
        GrandMaMove();
        foreach (var light in lightList)
            light.UpdateState();
        isPlayerMove = false;
        // TehifMove may have ended the game, and the rest of the turn runs all the same, so the
        // flag is tested again here.
        if (!isGameOver && IsLost())
            town?.Panel.ShowNoWayLeft();
        // Asked after the lights have changed, since a new colour opens or closes points. With no
        // police move to come, the timer raises isPlayerMove instead.
        if (town?.Police.CheckAllPoliceCanMove() == false)
            this.NewDelay(SkippedTurnDelay, Delay);
    }

    // Without a word a level that can no longer be won would go on for ever with no verdict.
    private bool IsLost() =>
        town is { } level
        && this.InScope<PointManager>() is { } points
        && TownBoard.Layout(this, points, level.Police) is { } layout
        && outlook.IsLost(new TrafficTurn(layout), TownBoard.State(this, layout));

    /// <summary>
    /// Red holds for two turns: in Red by state, in RedBlink by lastState. In the Green that
    /// follows, lastState is RedBlink and the piece is free.
    /// </summary>
    public bool isInLight(ChaseBoard.BaseController piece) =>
        lightList.Exists(light =>
            light.NowPoint == piece.NowPoint && (light.state == ELight_State.Red || light.lastState == ELight_State.Red)
        );

    /// <summary>
    /// Answers nothing, but marks the lights on the piece's point as occupied.
    /// </summary>
    public void CheckInLight(ChaseBoard.BaseController piece) => MarkLights(piece, true);

    public void CheckLeaveLight(ChaseBoard.BaseController piece) => MarkLights(piece, false);

    public void ResetGrandma()
    {
        foreach (var grandma in grandmas)
            grandma.NowPoint?.isEnpty = false;
    }

    public void ResetBoxs()
    {
        foreach (var box in boxs)
            box.NowPoint?.isEnpty = false;
    }

    /// <summary>Puts back the occupancy that the police see.</summary>
    public void ReSetPoint()
    {
        // The mark comes before the lights are reset, as ResetNowEnptyState leaves an occupied
        // light's point alone.
        if (theif is not null)
            CheckInLight(theif);
        foreach (var light in lightList)
            light.ResetNowEnptyState();
        // Grandmas and boxes close their points last, so that an open light cannot leave one of
        // them looking empty.
        ResetGrandma();
        ResetBoxs();
    }

    public void Delay() => isPlayerMove = true;

    public void TehifMove()
    {
        // GetTheifCanMovePoint belongs to the town's own MovePoint, so a thief on another kind of
        // point would throw here.
        var from = (MovePoint)theif!.NowPoint!;
        // The points must be opened before GetAllMovePoint labels the ways, for the search goes by
        // these flags.
        from.GetTheifCanMovePoint();
        from.GetAllMovePoint();
        var target = ChooseStep(from);
        if (target is null)
            return;
        // Letting out comes before the step and taking in after it, so a thief that goes from box
        // to box ends up hidden.
        foreach (var box in boxs.Where(box => box.NowPoint == from))
            LetOut(box);
        // Must precede the step, because the light is found by the point on which the thief still
        // stands.
        CheckLeaveLight(theif);
        SharedPoint.StepThief(theif, target, grandmas);
        town?.Guide?.UpdateGuide();
        ReSetPoint();
        foreach (var box in boxs)
        {
            if (box.NowPoint == target)
                TakeIn(box);
            // A box just entered drops from 3 to 2 in this same pass, then to 1 and 0 on the next
            // two turns. The thief's search can thus use it again on the third turn after the
            // entry.
            if (box.intervalTime > 0)
                box.intervalTime--;
        }
        // Reaching an exit is the player's loss, hence GameOver(false).
        if (target.pointType == E_PointType.Exit)
        {
            isGameOver = true;
            town?.Manager.GameOver(false);
            Log.Info("失败");
            return;
        }
        this.InScope<PointManager>()?.ClearAllPoint();
        // A grandma whom the thief has left may serve as a way again; the one it stands with keeps
        // her flag.
        foreach (var grandma in grandmas.Where(grandma => grandma.NowPoint != target))
            grandma.isTheifHide = false;
        if (target.IsTheifCanMove())
        {
            // IsTheifCanMove has just opened points for its test, and the police must not see them
            // open.
            ReSetPoint();
            return;
        }
        isGameOver = true;
        town?.Manager.GameOver(true);
        Log.Info("gameover");
    }

    public void GrandMaMove()
    {
        foreach (var grandma in grandmas)
        {
            MoveGrandma(grandma);
            this.InScope<PointManager>()?.ClearAllPoint();
        }
    }

    /// <summary>
    /// Prefers the first step towards an exit in reach, and otherwise draws one of the reachable
    /// neighbours. Null means no step, and the turn goes on without one.
    /// </summary>
    private ChaseBoard.MovePoint? ChooseStep(MovePoint from)
    {
        if (this.InScope<PointManager>()?.GetNextPoint() is { } exit)
        {
            temp = exit.step;
            return nextTheifPoint = ThiefSearch.FirstStepTowards(exit);
        }
        if (from.canMovePointList.Count == 0)
            return null;
        index = Rng.Range(0, from.canMovePointList.Count);
        nextTheifPoint = from.canMovePointList[index];
        // The tutorial's first step replaces the draw with a fixed point. The guide's index is
        // still 0 here, as UpdateGuide raises it only after the step.
        if (town?.Guide is { id: Guide.Tutorial, index: 0, canMovePoint.Count: > 2 } guide)
            nextTheifPoint = guide.canMovePoint[2];
        return nextTheifPoint;
    }

    private void MoveGrandma(ChaseBoard.AIController grandma)
    {
        if (grandma.NowPoint is not { } at)
            return;
        // A grandma who shares the thief's point stays, and her flag keeps the point closed to the
        // next search.
        if (at == theif!.NowPoint)
        {
            grandma.isTheifHide = true;
            return;
        }
        if (isInLight(grandma))
            return;
        const int Stays = 1;
        // The draw gives 0, 1 or 2, so a grandma stays put one time in three.
        if (Rng.Range(0, 3) == Stays)
        {
            Log.Info("不动");
            CheckInLight(grandma);
            return;
        }
        at.GetCanMovePoint();
        if (at.canMovePointList.Count == 0)
            return;
        CheckLeaveLight(grandma);
        index = Rng.Range(0, at.canMovePointList.Count);
        SharedPoint.StepGrandma(grandma, at.canMovePointList[index]);
        CheckInLight(grandma);
    }

    private void LetOut(ChaseBoard.AIController box)
    {
        box.isTheifHide = false;
        SetPicture(box, normalBox);
        theif!.Owner.SetActive(true);
    }

    private void TakeIn(ChaseBoard.AIController box)
    {
        box.isTheifHide = true;
        SetPicture(box, hideTheif);
        theif!.Owner.SetActive(false);
        box.intervalTime = BoxRest;
    }

    /// <summary>
    /// While isAnyHide is set, neither the thief's search nor a change of colour opens the light's
    /// point.
    /// </summary>
    private void MarkLights(ChaseBoard.BaseController piece, bool standing)
    {
        foreach (var light in lightList.Where(light => light.NowPoint == piece.NowPoint))
            light.isAnyHide = standing;
    }

    // Each level wears one of the town's themes.
    private void ChangeSprite()
    {
        int theme = town?.Theme ?? 0;
        var sprites = town?.Sprites;
        if (theif is not null)
            Stand(theif);
        town?.Police.ChangeSprite(theme);
        foreach (var grandma in grandmas)
        {
            SetPicture(grandma, sprites?.grandmaSprites.ElementAtOrDefault(theme));
            Stand(grandma);
        }
        // Both pictures are kept, because LetOut and TakeIn swap them during play.
        normalBox = sprites?.boxSprites.ElementAtOrDefault(theme);
        hideTheif = sprites?.hideBoxSprites.ElementAtOrDefault(theme);
        foreach (var box in boxs)
            SetPicture(box, normalBox);
        // Only theme 1 replaces the lights' pictures; each light gets a list of its own.
        if (theme == 1 && sprites is not null)
            foreach (var light in lightList)
            {
                light.spriteList = [.. sprites.lightsSprites];
                light.InitSprite();
            }
    }

    /// <summary>Stands a piece on its point, feet down.</summary>
    public static void Stand(ChaseBoard.BaseController piece)
    {
        // The pivot is set first, so that the position below places the feet.
        piece.Rect.Pivot = PiecePivot;
        if (piece.NowPoint is { } at)
            piece.Transform.Position = at.Transform.Position;
        piece.Transform.LocalScale = new Vector3(PieceScale);
    }

    /// <summary>
    /// A null sprite leaves the picture as it is, which covers a theme with no entry in a list.
    /// </summary>
    private static void SetPicture(ChaseBoard.BaseController piece, Sprite? sprite)
    {
        if (sprite is not null && piece.Owner.GetComponent<Image>() is { } image)
            image.Sprite = sprite;
    }

    // The thief jumps, and runs off the board out of the exit it reached.
    private void Escape()
    {
        if (theif is null)
            return;
        var rect = theif.Rect;
        // Taken before the jump, so that the thief lands at the height it left.
        float y = rect.AnchoredPosition.Y;
        int level = town?.Levels.CurrentLevelNum ?? 1;
        town?.Music.PlayMusic(TrafficSound.Escaped);
        var sequence = Tweens
            .Sequence()
            .AppendInterval(0.5f)
            .Append(rect.AnchoredYTo(y + 60, 0.5f))
            .Append(rect.AnchoredYTo(y, 0.5f))
            .Append(RunOff(rect, RunOffSeconds));
        // The run ends 3 seconds in (0.5 + 0.5 + 0.5 + 1.5). From level 6 on the failure is
        // reported then; up to level 5 the tip shows first, and a second run to the same place
        // serves as a 1.5 second wait.
        if (level > LastLevelWithFailTip)
            sequence.AppendCallback(() => town?.Manager.levelEnter?.OnFail());
        else
            sequence
                .AppendCallback(() => town?.Panel.ShowFailTip())
                .Append(RunOff(rect, FailTipTime))
                .AppendCallback(() => town?.Manager.levelEnter?.OnFail());
        quence = sequence.WithTarget(theif);
    }

    /// <summary>
    /// Runs the thief off the board the way its exit leads: up, as from most exits, or down, left or right. Running
    /// always upwards sent a thief that left by a lower exit back across the board.
    /// </summary>
    private ValueTween<float> RunOff(LayoutRect rect, float seconds)
    {
        // The way out leads from the exit's first neighbour to the exit. With the neighbour at (3,
        // 1) and the exit at (5, 0) it is (2, -1), so the thief runs right to X = 1000. An exit
        // with no neighbour sends it up.
        var way = theif?.NowPoint is MovePoint { connectPointList: [var inside, ..] } exit
            ? exit.Transform.Position - inside.Transform.Position
            : Vector3.UnitY;
        if (MathF.Abs(way.X) > MathF.Abs(way.Y))
            return rect.AnchoredXTo(MathF.Sign(way.X) * OffBoard, seconds);
        return rect.AnchoredYTo(way.Y < 0 ? -OffBoard : OffBoard, seconds);
    }
}
