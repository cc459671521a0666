namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>Carries its body to and fro for as long as it is enabled, each leg 2 / speed ratio seconds.</summary>
public abstract class FlightMoveYoyo : Component
{
    private const float TurnShare = 0.2f;

    public float mSpeedRatio = 1;
    public Vector3 mStartPos;
    public Vector3 mTargetPos;
    public bool mIsLocalPos;
    public Ease mEase = Ease.Linear;

    /// <summary>Turns to face the way it goes.</summary>
    public bool mIsLookTarget;

    private float mElpase;
    private Body? mRigidbody;

    protected override void OnEnable() => mRigidbody = Owner.GetComponent<Body>();

    protected override void OnPhysicsStep()
    {
        var (eased, back) = Pieces.Leg(ref mElpase, mSpeedRatio, mEase);
        var a = Pieces.Place(Transform, mStartPos, mIsLocalPos);
        var b = Pieces.Place(Transform, mTargetPos, mIsLocalPos);
        var (from, to) = back ? (b, a) : (a, b);
        Pieces.MoveBody(mRigidbody, Transform, from + (to - from) * eased);
        var direction = (to - from).Normalized;
        if (!mIsLookTarget || direction == Vector3.Zero)
            return;
        var facing = Quaternion.LookRotation(direction) * Quaternion.Euler(0, 90, 0);
        Pieces.TurnBody(mRigidbody, Transform, Quaternion.Lerp(Transform.Rotation, facing, TurnShare));
    }
}
