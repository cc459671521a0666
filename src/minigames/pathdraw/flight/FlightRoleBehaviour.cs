using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>The rag doll that hangs from the handle: its bodies, the pose they are reset to, and its looks.</summary>
public abstract class FlightRoleBehaviour : Component
{
    /// <summary>A dead role that has fallen this far out of the level stops simulating.</summary>
    private const float FloorLimit = -8.0f;

    public ERoleType mRoleType;

    /// <summary>The bodies of the two arms that the role hangs by.</summary>
    public Body? mLeftArmRigidbody;
    public Body? mRightArmRigidbody;

    public Material? mNormalMat;
    public Material? mCharringMat;

    /// <summary>The renderers that wear the role's look.</summary>
    public MeshRenderer[] mBodyRenderer = [];
    public float mMassRatio = 1;

    private readonly List<Body> mBodyList = [];
    private readonly Dictionary<Body, Vector3> mPosDict = [];
    private readonly Dictionary<Body, Quaternion> mRotDict = [];
    private bool mIsDead;
    private bool mIsCheckY;

    public bool IsDead => mIsDead;

    public ERoleType RoleType => mRoleType;

    public Body? LeftArmRigidbody => mLeftArmRigidbody;

    public Body? RightArmRigidbody => mRightArmRigidbody;

    public IReadOnlyList<Body> Bodies => mBodyList;

    public void StartReady()
    {
        foreach (var body in mBodyList)
        {
            Tweens.Kill(body.Transform);
            body.IsKinematic = false;
            body.DetectsCollisions = true;
        }
        Wear(mNormalMat);
    }

    public void ResetTrans(float t)
    {
        mIsDead = false;
        mIsCheckY = false;
        foreach (var body in mBodyList)
        {
            body.IsKinematic = true;
            body.DetectsCollisions = false;
            var moved = body.Transform;
            Tweens
                .To(() => moved.LocalPosition, value => moved.LocalPosition = value, mPosDict[body], t)
                .WithTarget(moved);
            Tweens
                .To(() => moved.LocalRotation, value => moved.LocalRotation = value, mRotDict[body], t)
                .WithTarget(moved);
        }
    }

    /// <summary>
    /// Holds the rider still where it touched down: a won landing is not undone by the rag-doll tumbling on off the
    /// platform while the result comes.
    /// </summary>
    public void Settle()
    {
        foreach (var body in mBodyList)
        {
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
            body.IsKinematic = true;
        }
    }

    public void ChangeCharring() => Wear(mCharringMat);

    public void TriggerDead()
    {
        mIsDead = true;
        mIsCheckY = true;
    }

    protected override void OnCreate()
    {
        Owner.GetComponentsInChildren(mBodyList);
        foreach (var body in mBodyList)
        {
            mPosDict[body] = body.Transform.LocalPosition;
            mRotDict[body] = body.Transform.LocalRotation;
            body.IsKinematic = true;
            body.Mass *= mMassRatio;
        }
    }

    protected override void OnLateFrame()
    {
        if (!mIsCheckY || mBodyList.Count == 0 || mBodyList[0].Position.Y >= FloorLimit)
            return;
        mBodyList.ForEach(static body => body.IsKinematic = true);
        mIsCheckY = false;
    }

    private void Wear(Material? look)
    {
        if (look is null)
            return;
        foreach (var renderer in mBodyRenderer)
            renderer.SharedMaterial = look;
    }
}
