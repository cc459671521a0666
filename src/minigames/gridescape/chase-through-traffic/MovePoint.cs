using System.Collections.Immutable;

namespace ZaVuvediRidaviz;

/// <summary>
/// A point of the town. Which points the thief may pass is settled before its search; children 0, 3 and 4 mark a
/// target, children 1 and 2 a light's red and green, and the arrow bobs over a target.
/// </summary>
public class MovePoint : ChaseBoard.MovePoint, ITownPart
{
    private const float ArrowHeight = 50;
    private const float ArrowTime = 1.5f;
    private static readonly ImmutableArray<int> TargetMarks = [0, 3, 4];

    public LayoutRect? jiantou;

    private ChessManager? chess;

    public void Join(TownLevel town) => chess = town.Chess;

    public override void GetAllMovePoint() => ChaseBoard.ThiefSearch.Label<ChaseBoard.MovePoint>(this);

    /// <summary>Opens to the coming search the grandmas, the ready boxes and the lights that no piece stands on.</summary>
    public void GetTheifCanMovePoint()
    {
        var chess = this.chess!;
        foreach (var grandma in chess.grandmas.Where(g => !g.isTheifHide))
            grandma.NowPoint?.isEnpty = true;
        foreach (var box in chess.boxs.Where(b => !b.isTheifHide && b.intervalTime == 0))
            box.NowPoint?.isEnpty = true;
        OpenEmptyLights(chess);
    }

    public override bool IsTheifCanMove()
    {
        var chess = this.chess!;
        foreach (var grandma in chess.grandmas)
            chess.CheckInLight(grandma);
        OpenEmptyLights(chess);
        foreach (var grandma in chess.grandmas)
            if (grandma.NowPoint is { } at && at.IsCanMove() && !grandma.isTheifHide)
                at.isEnpty = true;
        foreach (var box in chess.boxs)
            if (box.NowPoint is { } at && at.IsCanMove() && !box.isTheifHide && box.intervalTime == 0)
                at.isEnpty = true;
        return IsCanMove();
    }

    public override void ChangeBKPoint(bool isActive)
    {
        foreach (var target in canMovePointList)
        {
            foreach (int mark in TargetMarks)
                ShowMark(target, mark, isActive);
            // The bob runs without end, so a target picked again keeps the one it has.
            if (isActive && target is MovePoint { jiantou: { } arrow } && !Tweens.IsTweening(arrow))
                arrow.MoveLocalYTo(ArrowHeight, ArrowTime).WithLoops(-1, LoopKind.BackAndForth);
        }
    }

    // The thief does not stop for lights.
    private static void OpenEmptyLights(ChessManager chess)
    {
        foreach (var light in chess.lightList.Where(light => !light.isAnyHide))
            light.NowPoint?.isEnpty = true;
    }
}
