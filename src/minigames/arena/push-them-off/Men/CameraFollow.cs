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

    public void Init(Player player)
    {
        canFolow = false;
        Transform.Position = initPos;
        mPlayer = player;
    }

    public void SetCanFolow() => canFolow = true;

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
            curBoomTime -= Time.FixedStep;
            if (curBoomTime <= 0)
                isBoom = false;
        }
        if (mPlayer.mState == PlayerState.Die)
            return;
        var o = isBoom ? offset_High : offset;
        var man = mPlayer.Transform.Position;
        var target = new Vector3(man.X + o.X, o.Y + HeightAboveGround, man.Z + o.Z);
        Transform.Position += (target - Transform.Position) * Math.Clamp(smoothing * Time.Delta, 0, 1);
    }
}
