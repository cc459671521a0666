/*
 * Leads the player through a level with two blocks by sliding a hand from the chosen block to its
 * mark, again and again. Picking up a block chooses it, and each accepted drop calls Distance,
 * which updates the finished flags and may choose the other block. OnFrame turns that state into
 * the hand's position, and once both blocks are in place it shows the start button instead. The
 * slide waits for canMove, which Hand.Move sets and OnFrame clears on arrival.
 */
namespace VazuzezeDedeza;

/// <summary>The tutorial hand: it shows which block goes where, one after the other, and then the start button.</summary>
public sealed class Guide : SingletonMono<Guide>, IBearPart
{
    private const float SnapDistance = 0.3f;
    private const float ArriveDistance = 0.1f;
    private const float SlideRate = 2;
    private const float HandDepth = 10;

    // The hand lives in the world, under the interface: at the start button it points down onto the button's top edge.
    private static readonly Vector3 PointingDown = new(0, 0, 180);

    public SceneObject? block1;
    public SceneObject? block2;
    public Transform? blockpos1;
    public Transform? blockpos2;
    public Transform? StartPos;
    public SceneObject? chooseBlock;
    public bool isblock1Finish;
    public bool isblock2Finish;
    public Transform? hand;
    public Animator? _animator;
    public bool canMove;

    private BearLevel? bear;

    private BearLevel Bear => bear ?? throw new InvalidOperationException("The level has not been handed over.");

    public void Join(BearLevel level) => bear = level;

    protected override void OnFirstFrame()
    {
        var level = Bear;
        level.Manager.startCallBack += HideOnStart;
        var panel = level.Panel;
        panel.btnTip?.Clicked.AddListener(() => ShowHand(false));
        if (StartPos is not null && panel.btnStart is { } start)
            StartPos.Position = StartButtonInWorld(start);
        foreach (var close in new[] { level.Tip.btnClose1, level.Tip.btnClose2 })
            close?.Clicked.AddListener(() => ShowHand(true));
        _animator = hand?.GetComponent<Animator>();
        if (block1 is not null)
            ChangeChoose(block1);
    }

    /// <summary>The blocks drop out of the marks when the bear sets off, which would leave them hanging in the air.</summary>
    private void HideOnStart()
    {
        foreach (var shown in new[] { hand, blockpos1, blockpos2 })
            shown?.Owner.SetActive(false);
    }

    /// <summary>
    /// Switches only the renderer, so the hand keeps its place and goes on moving while the hint
    /// panel hides it.
    /// </summary>
    public void ShowHand(bool shown) => hand?.GetComponent<SpriteRenderer>()?.Enabled = shown;

    public void ChangeChoose(SceneObject block)
    {
        // A finished block needs no showing, and choosing the current one again would restart its
        // slide.
        if ((block == block1 && isblock1Finish) || (block == block2 && isblock2Finish) || block == chooseBlock)
            return;
        chooseBlock = block;
        hand?.Position = block.Transform.Position;
        // Undoes the half turn that the hand has when it points at the start button.
        hand?.LocalEulerAngles = Vector3.Zero;
        canMove = false;
        SetFlags(false);
    }

    public void Distance(SceneObject block)
    {
        // Both pairs are checked on every drop, so a block pulled off its mark loses its finished
        // flag. If block1 lands while block2 is still away, the first check chooses block2 and the
        // second merely resets the animator flags. If neither is in place, the second check has
        // the last word and block2 ends up chosen.
        Check(block1, blockpos1, ref isblock1Finish, block2);
        Check(block2, blockpos2, ref isblock2Finish, block1);
    }

    protected override void OnFrame()
    {
        if (bear is not { } level || level.Clock.isStart || level.IsGameOver || hand is null)
            return;
        if (isblock1Finish && isblock2Finish)
        {
            canMove = false;
            SetFlags(true);
            if (StartPos is not null)
                (hand.Position, hand.LocalEulerAngles) = (StartPos.Position, PointingDown);
            return;
        }
        var target =
            chooseBlock == block1 ? blockpos1
            : chooseBlock == block2 ? blockpos2
            : null;
        // Also covers an unset block1 or block2: a null chooseBlock would equal it and pick a mark
        // with no block to start from.
        if (target is null || chooseBlock is null)
            return;
        if (!canMove)
        {
            // Until the slide is released the hand stays on the block, following it even while it
            // is dragged.
            hand.Position = chooseBlock.Transform.Position;
            return;
        }
        // Covers a share of the remaining way each frame, so the hand slows as it nears the mark:
        // at 0.02 seconds a frame it is 4 percent. The cap at 1 stops a frame longer than half a
        // second from overshooting.
        hand.Position = Vector3.Lerp(hand.Position, target.Position, MathF.Min(1, SlideRate * Time.Delta));
        if (Vector3.Distance(hand.Position, target.Position) < ArriveDistance)
        {
            // Near enough counts as arrival, since such a slide closes in without quite landing;
            // the hand then returns to the block for another round.
            hand.Position = chooseBlock.Transform.Position;
            _animator?.SetBool("move", false);
            canMove = false;
        }
    }

    private void Check(SceneObject? block, Transform? target, ref bool finished, SceneObject? next)
    {
        if (block is null || target is null)
            return;
        if (Vector3.Distance(block.Transform.Position, target.Position) <= SnapDistance)
        {
            finished = true;
            block.Transform.Position = target.Position;
            // Makes the mark the place that a later refused drop returns to.
            block.GetComponent<Block>()?.lastTrans = target.Position;
            if (next is not null)
                ChangeChoose(next);
            return;
        }
        // Written before ChangeChoose is called, because finished is the very field that method
        // reads; a flag still true would make it refuse this block.
        finished = false;
        if (block != chooseBlock)
            ChangeChoose(block);
        else
            SetFlags(false);
    }

    private void SetFlags(bool on)
    {
        _animator?.SetBool("move", on);
        _animator?.SetBool("touch", on);
    }

    private Vector3 StartButtonInWorld(Button start)
    {
        var camera = Bear.Board;
        var corners = start.LayoutRect.WorldCorners;
        // Corners 1 and 2 are the ends of the top edge, so their mean is its middle.
        var screen = ((corners[1] + corners[2]) / 2).XY;
        return (camera?.ScreenToWorldPoint(screen, HandDepth) ?? Vector3.Zero) with { Z = 0 };
    }
}

/// <summary>The tutorial hand's own animator; its animation sets the hand sliding.</summary>
public sealed class Hand : Component, IBearPart
{
    public Animator? _animator;

    private BearLevel? bear;

    public void Join(BearLevel level) => bear = level;

    protected override void OnFirstFrame() => _animator ??= GetComponent<Animator>();

    public void Move()
    {
        // Releases the slide in Guide.OnFrame; without a guide in the level only the animator flag
        // changes.
        bear?.Guide?.canMove = true;
        _animator?.SetBool("move", true);
    }
}
