namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>
/// The carrying handle: a kinematic body that touches nothing, holding the role by its fixed joints, joint i to
/// connect body i.
/// </summary>
public abstract class FlightHandleBehaviour : Component
{
    private ClipPlayer? mAnimation;
    private Body? mBody;
    private readonly List<FixedJoint> mConnectedJointList = [];
    private readonly List<Body?> mConnectedBodyList = [];
    private bool mIsJointBroken;

    public Body? Body => mBody;

    public bool IsBroken => mIsJointBroken;

    public ClipPlayer? Ani => mAnimation;

    public IReadOnlyList<Body?> ConnectBodies => mConnectedBodyList;

    public void BreakJoint()
    {
        mIsJointBroken = true;
        foreach (var joint in mConnectedJointList)
            joint.ConnectedBody = null;
    }

    /// <summary>Holds each connect body by its joint; with as many bodies as joints, else holds none.</summary>
    public void ConnectJoint()
    {
        mIsJointBroken = false;
        bool matched = mConnectedJointList.Count == mConnectedBodyList.Count;
        for (int i = 0; i < mConnectedJointList.Count; i++)
            mConnectedJointList[i].ConnectedBody = matched ? mConnectedBodyList[i] : null;
    }

    public void ClearConnectBody() => mConnectedBodyList.Clear();

    public void AddConnectBody(Body? rigidbody) => mConnectedBodyList.Add(rigidbody);

    protected override void OnCreate()
    {
        mAnimation = Owner.GetComponent<ClipPlayer>();
        mBody = Owner.GetComponent<Body>();
        mBody?.DetectsCollisions = false;
        Owner.GetComponents(mConnectedJointList);
        mConnectedBodyList.AddRange(mConnectedJointList.Select(joint => joint.ConnectedBody));
    }
}
