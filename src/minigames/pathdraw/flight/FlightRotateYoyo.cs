namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>Turns its body to and fro between two angles for as long as it is enabled.</summary>
public abstract class FlightRotateYoyo : Component
{
    public float mSpeedRatio = 1;
    public Vector3 mStartAngle;
    public Vector3 mTargetAngle;

    /// <summary>The angles are turns from the parent's rotation.</summary>
    public bool mIsLocalRot;
    public Ease mEase = Ease.Linear;

    private float mElpase;
    private Body? mRigidbody;

    protected override void OnEnable() => mRigidbody = Owner.GetComponent<Body>();

    protected override void OnPhysicsStep()
    {
        var (eased, back) = Pieces.Leg(ref mElpase, mSpeedRatio, mEase);
        var (a, b) = (Angle(mStartAngle), Angle(mTargetAngle));
        Pieces.TurnBody(mRigidbody, Transform, back ? Quaternion.Lerp(b, a, eased) : Quaternion.Lerp(a, b, eased));
    }

    private Quaternion Angle(Vector3 euler)
    {
        var turn = Quaternion.Euler(euler);
        return mIsLocalRot && Transform.Parent is { } parent ? parent.Rotation * turn : turn;
    }
}
