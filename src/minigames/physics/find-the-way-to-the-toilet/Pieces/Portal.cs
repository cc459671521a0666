using static ZeviVezeza.GameDefine;

namespace ZeviVezeza;

/// <summary>A portal: the walker that steps in comes out just below its partner, in the partner's room.</summary>
public sealed class Portal : ObjectBase
{
    /// <summary>How far below the partner portal the walker comes out.</summary>
    public const float ArrivalDrop = 25;

    public Portal? sidePortal;
    public bool isRed;
    public bool isEnterSide;
    public Transform? parent;
    public Animator? animtor;

    protected override void OnCreate() => animtor = GetComponent<Animator>();

    protected override void OnFirstFrame() => parent = sidePortal?.Transform.Parent;

    public void Init() => animtor?.Play(isRed ? "portal_red" : "portal_green");

    protected override void OnWalkerEnter(Player walker)
    {
        if (IsHeld || isEnterSide || !IsInsideOwnWall(walker) || sidePortal is null || Board is not { } board)
            return;
        Events?.Send(Event_Collider, PlayerStatus.Forward);
        Manager?.PlaySound("portal");
        sidePortal.isEnterSide = true;
        var arrival = board.PositionInLevel(sidePortal.Transform);
        walker.inWall = sidePortal.ParentWall;
        walker.Transform.LocalPosition = new Vector3(arrival.X, arrival.Y - ArrivalDrop, 0);
        walker.PassWayPoint();
    }

    protected override void OnWalkerLeave(Player walker) => isEnterSide = false;
}
