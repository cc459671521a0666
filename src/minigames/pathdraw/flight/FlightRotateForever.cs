namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>Turns its body about its own z axis, 10 degrees a second for each unit of speed ratio.</summary>
public abstract class FlightRotateForever : Component
{
    private const float DegreesPerSecond = 10;

    public float mSpeedRatio = 1;

    private Body? mRigidbody;

    protected override void OnEnable()
    {
        mRigidbody = Owner.GetComponent<Body>();
        mSpeedRatio = MathF.Abs(mSpeedRatio);
    }

    protected override void OnPhysicsStep()
    {
        var turn = Quaternion.Euler(0, 0, mSpeedRatio * DegreesPerSecond * Time.FixedStep);
        Pieces.TurnBody(mRigidbody, Transform, (mRigidbody?.Rotation ?? Transform.Rotation) * turn);
    }
}
