/*
 * Selects one police piece at a time and carries out the player's move. A picked-up piece arrives
 * through ChangeChoose, which first drops the earlier selection. A click or a drop on a point goes
 * to MovePolice, which checks it against the selected piece's targets, moves the piece and sets
 * isPlayerMove on the GameManager.
 */
namespace ChaseBoard;

public class PoliceManager : Component
{
    public static PoliceManager? instance => ChaseBoards.OpenOpening?.Singletons.Current<PoliceManager>();

    public List<PlayerController> polices = [];

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        this.OfferToLevel();
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    public virtual void ChangeChoose(PlayerController player)
    {
        Deselect();
        player.isChoose = true;
        player.ShowChosen(true);
    }

    public void ClearAllChoose()
    {
        // Marks are hidden by way of the target lists, so this must come before the lists are
        // emptied.
        Deselect();
        foreach (var police in polices)
            police.NowPoint?.canMovePointList.Clear();
    }

    /// <summary>Moves the selected piece to the point, if the point is one of its targets; that ends the player's turn.</summary>
    public void MovePolice(MovePoint point)
    {
        BeforeMoving();
        foreach (var police in polices.ToList())
        {
            if (!police.isChoose || police.NowPoint?.canMovePointList.Contains(point) != true)
                continue;
            // Done while the piece still stands on its old point, whose marks must go out.
            ClearAllChoose();
            Move(police, point);
            EndPlayerTurn();
        }
    }

    protected virtual void BeforeMoving() { }

    protected virtual void Move(PlayerController police, MovePoint point) => police.move(point);

    protected virtual void EndPlayerTurn() => this.InScope<GameManager>()?.isPlayerMove = true;

    private void Deselect()
    {
        foreach (var police in polices.Where(police => police.isChoose))
        {
            police.NowPoint?.ChangeBKPoint(false);
            police.isChoose = false;
            police.ShowChosen(false);
        }
    }
}
