/*
 * Moves the camera after the man in the physics step, and only once SetCanFolow has been called
 * since the last Init. Init goes back to the position stored by OnCreate, so it has to run after
 * it. Boom only sets a flag and a timer; the step counts the timer down and picks the offset by
 * the flag.
 */
namespace DeriRovoz;

/// <summary>Follows the man from above and behind; a fever push raises the view for a while.</summary>
public sealed class CameraFollow : Component
{
    private const float HeightAboveGround = 0.2f;

    public float smoothing = 5;
    public Vector3 offset = new(0, 17, -14);
    public Vector3 offset_High = new(0, 25, -18);
    public float MaxBoomTime = 2;

    [NotSaved]
    public Player? mPlayer;

    [NotSaved]
    public bool canFolow;

    [NotSaved]
    public Vector3 initPos;

    [NotSaved]
    public float curBoomTime;

    /// <summary>The raised view.</summary>
    [NotSaved]
    public bool isBoom;

    /// <summary>Over the man's ground position; its height is the offset's over the ground.</summary>
    private readonly FollowMotion motion = new()
    {
        Tracks = FollowAxes.X | FollowAxes.Z,
        Fixed = new Vector3(0, HeightAboveGround, 0),
    };

    public void Init(Player player)
    {
        canFolow = false;
        Transform.Position = initPos;
        mPlayer = player;
    }

    public void SetCanFolow() => canFolow = true;

    /// <summary>
    /// A call while the view is already raised starts the full time again; it does not add to it.
    /// </summary>
    public void Boom() => (isBoom, curBoomTime) = (true, MaxBoomTime);

    protected override void OnCreate() => initPos = Transform.Position;

    protected override void OnPhysicsStep()
    {
        if (Input.WasPressed(Key.Space))
            Boom();
        if (!canFolow || mPlayer is null)
            return;
        if (isBoom)
        {
            // Counted before the test for a falling man, so the raised view runs out even while
            // the camera holds still.
            curBoomTime -= Time.FixedStep;
            if (curBoomTime <= 0)
                isBoom = false;
        }
        if (mPlayer.mState == PlayerState.Die)
            return;
        (motion.Rate, motion.Offset) = (smoothing, isBoom ? offset_High : offset);
        motion.Chase(Transform, mPlayer.Transform.Position, Quaternion.Identity, Time.Delta);
    }
}
