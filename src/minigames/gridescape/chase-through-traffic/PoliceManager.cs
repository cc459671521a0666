namespace ZaVuvediRidaviz;

/// <summary>The police: their selection, their moves in and out of lights, and whether any of them can move.</summary>
public class PoliceManager : ChaseBoard.PoliceManager, ITownPart
{
    public static PoliceManager? Instance => instance as PoliceManager;

    /// <summary>The resting scale of a piece, which a selection pulse returns to.</summary>
    [NotSaved]
    public Vector3 scale = Vector3.One;

    private TownLevel? town;

    public void Join(TownLevel town) => this.town = town;

    public bool CheckAllPoliceCanMove()
    {
        var chess = town?.Chess;
        foreach (var police in polices)
        {
            if (chess?.isInLight(police) == true || police.NowPoint is not { } at)
                continue;
            at.GetCanMovePoint();
            if (at.canMovePointList.Count > 0)
            {
                ClearAllChoose();
                return true;
            }
        }
        ClearAllChoose();
        return false;
    }

    /// <summary>Stands every piece on its point; the police look the same in every theme.</summary>
    public void ChangeSprite(int num)
    {
        foreach (var police in polices)
            ChessManager.Stand(police);
        if (polices.Count > 0)
            scale = polices[0].Transform.LocalScale;
    }

    protected override void BeforeMoving() => town?.Guide?.CheckHide();

    protected override void Move(ChaseBoard.PlayerController police, ChaseBoard.MovePoint point)
    {
        var chess = town!.Chess;
        chess.CheckLeaveLight(police);
        police.move(point);
        chess.CheckInLight(police);
    }

    protected override void EndPlayerTurn() => town!.Chess.isPlayerMove = true;
}
