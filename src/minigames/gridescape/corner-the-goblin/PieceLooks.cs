namespace RuDavivezadizud;

/// <summary>
/// The dress of a piece, found by its children's names: a goblin with two looks ("yaojing", each with "normal" and
/// "fail"), a speech bubble of two frames ("biaoqing").
/// </summary>
public sealed class PieceLooks(SceneObject piece)
{
    private const string GoblinLooks = "yaojing";
    private const string Bubble = "biaoqing";

    public bool isYaojing;
    public bool isQiwa;
    public bool isShowBiaoQing;
    public int type;

    public SceneObject? BubbleFrames => piece.Transform.Find(Bubble)?.Owner;

    /// <summary>Picks the goblin's look, and finds the bubble.</summary>
    public void Dress()
    {
        if (piece.Transform.Find(GoblinLooks) is { } looks)
        {
            type = Rng.Range(0, 2);
            looks.GetChild(type).Owner.SetActive(true);
            isYaojing = true;
        }
        isQiwa = BubbleFrames is not null;
    }

    /// <summary>Shows the bubble while the piece stands next to the thief.</summary>
    public void ChangeBiaoQing(ChaseBoard.MovePoint? at)
    {
        if (!isQiwa)
            return;
        var thiefPoint = piece.InScope<ChaseBoard.GameManager>()?.theif?.NowPoint;
        isShowBiaoQing = at is not null && thiefPoint is not null && at.connectPointList.Contains(thiefPoint);
        BubbleFrames?.SetActive(isShowBiaoQing);
    }

    /// <summary>The goblin's look once it is caught.</summary>
    public void Fail()
    {
        if (!isYaojing || piece.Transform.Find(GoblinLooks)?.GetChild(type) is not { } look)
            return;
        look.Find("normal")?.Owner.SetActive(false);
        look.Find("fail")?.Owner.SetActive(true);
    }
}
