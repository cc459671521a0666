namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>Carries its body once from its start to its target, in 2 / speed ratio seconds from the flight's start.</summary>
public abstract class FlightMoveTo : Component, IFlightListener
{
    public float mSpeedRatio = 1;
    public Vector3 mStartPos;
    public Vector3 mTargetPos;
    public bool mIsLocalPos;
    public Ease mEase = Ease.Linear;

    private float mElpase;
    private Body? mRigidbody;
    private bool mIsDoing;

    public bool IsDoing => mIsDoing;

    /// <summary>A reset stops the move where it is and carries the body back; the next flight starts it anew.</summary>
    public void OnResetBattle(float t)
    {
        mIsDoing = false;
        var moved = Transform;
        Tweens.To(() => moved.Position, value => moved.Position = value, Place(mStartPos), t).WithTarget(moved);
    }

    public void OnStartDraw() { }

    public void OnStartRun() => (mIsDoing, mElpase) = (true, 0);

    protected override void OnEnable()
    {
        mRigidbody = Owner.GetComponent<Body>();
        mIsDoing = false;
    }

    protected override void OnPhysicsStep()
    {
        if (!mIsDoing)
            return;
        mElpase += Time.FixedStep * mSpeedRatio * 0.5f;
        if (mElpase >= 1)
            (mElpase, mIsDoing) = (1, false);
        var (from, to) = (Place(mStartPos), Place(mTargetPos));
        float eased = Math.Clamp(mEase.Evaluate(mElpase), 0, 1);
        Pieces.MoveBody(mRigidbody, Transform, from + (to - from) * eased);
    }

    private Vector3 Place(Vector3 point) => Pieces.Place(Transform, point, mIsLocalPos);
}
