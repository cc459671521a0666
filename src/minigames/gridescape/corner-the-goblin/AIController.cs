/*
 * Creates and dresses the piece's looks when it is placed, then swaps the two bubble pictures on a
 * timer while the looks show a bubble.
 */
namespace RuDavivezadizud;

/// <summary>The goblin, the grandma or the box, in their dress; the grandma's bubble flickers between two frames.</summary>
public class AIController : ChaseBoard.AIController
{
    private const float FrameTime = 0.4f;

    [NotSaved]
    public int biaoqingType;

    [NotSaved]
    public float changeTime;

    [NotSaved]
    public PieceLooks Looks = null!;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        Looks = new PieceLooks(Owner);
        Looks.Dress();
        ChangeBiaoQing();
    }

    public void ChangeBiaoQing() => Looks.ChangeBiaoQing(NowPoint);

    public void Fail() => Looks.Fail();

    /// <summary>
    /// The grandma's bubble is refreshed once the step has finished, whichever piece made it;
    /// without a manager or grandma nothing happens.
    /// </summary>
    public override void move(ChaseBoard.MovePoint point) =>
        Step(point).OnComplete(() => (this.InScope<GameManager>()?.grandma as AIController)?.ChangeBiaoQing());

    protected override void OnFrame()
    {
        if (!Looks.isQiwa || !Looks.isShowBiaoQing || Looks.BubbleFrames is not { } frames)
            return;
        changeTime += Time.Delta;
        if (changeTime < FrameTime)
            return;
        // The index flips between 0 and 1, so the frames object needs at least two children.
        frames.Transform.GetChild(biaoqingType).Owner.SetActive(false);
        biaoqingType = biaoqingType == 1 ? 0 : 1;
        frames.Transform.GetChild(biaoqingType).Owner.SetActive(true);
        changeTime = 0;
    }
}
