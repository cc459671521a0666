namespace ChaseBoard;

/// <summary>The thief, the grandma or the box.</summary>
public class AIController : BaseController
{
    /// <summary>The thief shares this piece's point.</summary>
    [NotSaved]
    public bool isTheifHide;

    /// <summary>Thief turns left before the box can take the thief again.</summary>
    [NotSaved]
    public int intervalTime;

    public override void move(MovePoint point) => Step(point);
}
