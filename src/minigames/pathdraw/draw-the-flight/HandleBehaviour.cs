/*
 * Lets the role go and takes it back by clearing and restoring the connected bodies of the fixed
 * joints on its own object. OnCreate records the joints and their bodies in two lists matched by
 * index, and both operations depend on that record.
 */
namespace DozeRaroraz;

/// <summary>The carrying handle: a kinematic body that touches nothing, holding the role by its fixed joints.</summary>
public sealed class HandleBehaviour : Component
{
    private ClipPlayer? mAnimation;
    private Body? mBody;
    private readonly List<FixedJoint> mConnectedJointList = [];
    private readonly List<Body?> mConnectedBodyList = [];
    private bool mIsJointBroken;

    public Body? Body => mBody;

    public bool IsBroken => mIsJointBroken;

    public ClipPlayer? Ani => mAnimation;

    public void BreakJoint()
    {
        mIsJointBroken = true;
        foreach (var joint in mConnectedJointList)
            joint.ConnectedBody = null;
    }

    public void ConnectJoint()
    {
        mIsJointBroken = false;
        for (int i = 0; i < mConnectedJointList.Count; i++)
            mConnectedJointList[i].ConnectedBody = mConnectedBodyList[i];
    }

    protected override void OnCreate()
    {
        mAnimation = Owner.GetComponent<ClipPlayer>();
        mBody = Owner.GetComponent<Body>();
        mBody?.DetectsCollisions = false;
        Owner.GetComponents(mConnectedJointList);
        // Must be read before the first break, which clears these links. A joint without a body
        // still adds a null, so index i means the same joint in both lists.
        mConnectedBodyList.AddRange(mConnectedJointList.Select(joint => joint.ConnectedBody));
    }
}
