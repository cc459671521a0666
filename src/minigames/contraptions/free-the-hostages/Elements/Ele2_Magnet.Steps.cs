/*
 * Carries a magnet's join and split through the frames they take. A join goes from BeginAbsorb,
 * which links the pair and records the body's settings, through Move to CompleteAbsorb, which
 * makes the hinge and the connection records. A split goes through the same Move to CompleteSplit,
 * which puts the settings back, and ends in Settle. Ele2_JointConnect, added with each hinge,
 * lists the bodies along the chain, whose masses scale the pull on a draggable part.
 */
namespace DuZuziraDoveviz;

// The set-up, the pulls, and the steps that complete a join and a split.
public sealed partial class Ele2_Magnet
{
    [NotSaved]
    private bool started;

    private IEnumerator Setup()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        // The set value counts per unit of mass and becomes an absolute force here: 500 on a body
        // of mass 2 gives 1000.
        breakForce3 *= rb?.Mass ?? 1;
        if (initMag != null)
            AbsorbTo(initMag);
        if (colParent != null)
            toIgnore.AddRange(colParent.GetComponentsInChildren<Collider>(true));
    }

    private bool BeginAbsorb(Ele2_Magnet other)
    {
        // A join is refused for 1.1 seconds after the last join or split, since both stamp the
        // timer; otherwise a magnet just split could be caught again by the partner beside it.
        if (Time.Elapsed - timer < RelockSeconds || rb == null)
            return false;
        timer = Time.Elapsed;
        (otherMagAbsorbed, other.otherMagAbsorbed) = (other, this);
        Log.Info($"Absorb- {rb.Owner.Name} : {other.rb?.Owner.Name}");
        IgnorePartner(other, true);
        other.GetComponent<Collider>()?.Enabled = false;
        Game?.Mgr<UIInputMgr>()?.OnAbsorb(this);
        PreConstraints = RigidbodyConstraintsRuvStatic.ConvertToRuv(rb.Freeze);
        (preUseG, preDrag, preMass) = (rb.UseGravity, rb.Drag, rb.Mass);
        rb.UseGravity = false;
        // Without movePosAndRota the pair is only linked: no pull starts, so CompleteAbsorb is not
        // reached and there is no hinge and no onAbsorbTo.
        if (!movePosAndRota)
            return true;
        (rb.Velocity, rb.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        GetComponent<Ele2_Draggable>()?.canMoveTo = false;
        var snap = other.posTran ?? other.Transform;
        renderMoveTar = snap;
        RbMoveTo(rb, snap, PullForce, AbsorbSeconds, () => CompleteAbsorb(other));
        return true;
    }

    private void CompleteAbsorb(Ele2_Magnet partner)
    {
        // A split's move is shorter than the pull and does not stop it, so a pull can end after
        // the link is gone; it must then join nothing.
        if (otherMagAbsorbed == null || rb == null || partner.rb == null)
            return;
        var snap = partner.posTran ?? partner.Transform;
        if (partner.effectRota)
            rb.Rotation = Transform.Rotation = snap.Rotation;
        Log.Info($"{rb.Owner.Name} {Transform.Rotation} {Transform.Position}");
        Log.Info($"{partner.rb.Owner.Name} {snap.Rotation} {snap.Position}");
        if (addJoint && !follow && !partner.follow)
            MakeJoint(partner.rb);
        // This is recorded for following magnets too, which have no hinge, so that walks over the
        // group still reach them.
        ConnectInfo.AddJoint(partner.rb, rb);
        onAbsorbTo?.Invoke(this, partner);
        partner.onAbsorbTo?.Invoke(this, partner);
        if (tutTargetMag != null && tutTargetMag == partner)
            onTutTargetMag.Invoke();
    }

    // The hinge turns about the axis of play at the part's own origin.
    private void MakeJoint(Body partnerBody)
    {
        tempFixedJoint = Owner.AddComponent<HingeJoint>();
        tempFixedJoint.Axis = Vector3.UnitZ;
        tempFixedJoint.ConnectedBody = partnerBody;
        if (breakForce3 > 0)
            tempFixedJoint.BreakForce = breakForce3;
        temoJointConnect = Owner.AddComponent<Ele2_JointConnect>();
        temoJointConnect.joint = tempFixedJoint;
        temoJointConnect.jointConnectTo = ConnectInfo.Of(partnerBody);
        temoJointConnect.UpdateConnectedRb();
    }

    private void DropJoint()
    {
        if (tempFixedJoint != null)
            tempFixedJoint.DestroyNow();
        if (temoJointConnect != null)
            temoJointConnect.DestroyNow();
        (tempFixedJoint, temoJointConnect) = (null, null);
    }

    private void CompleteSplit(Ele2_Magnet partner)
    {
        StopGroup();
        IgnorePartner(partner, false);
        partner.GetComponent<Collider>()?.Enabled = true;
        if (rb != null)
        {
            rb.Freeze = RigidbodyConstraintsRuvStatic.RuvConvert(PreConstraints);
            (rb.UseGravity, rb.Drag, rb.Mass) = (preUseG, preDrag, preMass);
            if (GetComponent<Ele2_Draggable>() is { isDragging: true } part)
                (rb.Drag, rb.Mass) = (part.dragingForce1, part.dragingMass3);
        }
        // The handlers run while both links still stand, so isAbsorbing is true inside them; the
        // links are cleared afterwards.
        onSplit?.Invoke(this, partner);
        partner.onSplit?.Invoke(this, partner);
        (otherMagAbsorbed, partner.otherMagAbsorbed) = (null, null);
        StartRoutine(Settle());
    }

    /// <summary>
    /// The solid colliders that Split turned off come back three frames later, and the group is
    /// stopped once more, which drops any speed gathered meanwhile.
    /// </summary>
    private IEnumerator Settle()
    {
        for (int i = 0; i < SettleFrames; i++)
            yield return null;
        SetSolidColliders(true);
        StopGroup();
    }

    /// <summary>
    /// Pulls the body until it is within 0.1 of the target in the plane or the time runs out, then
    /// places it exactly there, so onDone can rely on the position either way. Depth is kept.
    /// Without an Ele2_Draggable no force acts, and only the final placing moves the body.
    /// </summary>
    private IEnumerator Move(Body body, Func<Vector3> target, float force, float duration, Action onDone, bool says)
    {
        canFollow = false;
        float t = 0;
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        var near = new Collider[MaxHits];
        int count = World3D.OverlapSphere(body.Position, overlapRadius1, near, SearchLayers);
        IgnoreAll(near, count, true);
        var part = GetComponent<Ele2_Draggable>();
        while (true)
        {
            t += Time.Delta;
            part?.MoveTo2(target(), force);
            if (FlatDistance(target(), body.Position) < Arrived)
                break;
            yield return null;
            if (t >= duration)
                break;
        }
        var goal = target();
        body.Position = new Vector3(goal.X, goal.Y, body.Position.Z);
        body.Transform.Position = body.Position;
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        if (says)
            Log.Info("done");
        IgnoreAll(near, count, false);
        // canFollow turns true only after the callback, so OnPhysicsStep does not place a
        // following magnet before its join is complete.
        onDone();
        canFollow = true;
    }

    private void IgnoreAll(Collider[] near, int count, bool ignore)
    {
        foreach (var own in toIgnore)
            for (int i = 0; i < count; i++)
                if (own != null && near[i] != null && own != near[i])
                    own.Ignore(near[i], ignore);
    }

    private void IgnorePartner(Ele2_Magnet partner, bool ignore)
    {
        foreach (var own in toIgnore)
        foreach (var theirs in partner.toIgnore)
            if (own != null && theirs != null)
                own.Ignore(theirs, ignore);
    }

    private void SetSolidColliders(bool on)
    {
        if (colParent == null)
            return;
        foreach (var collider in colParent.Owner.GetComponents<Collider>())
            if (!collider.IsTrigger)
                collider.Enabled = on;
    }

    /// <summary>
    /// A body without connections has an empty group, so nothing is stopped here, not even the body
    /// itself.
    /// </summary>
    private void StopGroup()
    {
        if (rb == null || rb.GetComponent<ConnectInfo>() is not { } record)
            return;
        foreach (var member in record.GetConnectedJointUpdate)
            if (member.Rb is { } body)
                (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Y - b.Y).Length();
}

/// <summary>The record of a joint chain: the bodies reached by following joints from this one, and the load on it.</summary>
public sealed class Ele2_JointConnect : RuvMono
{
    public bool autoUpdatePos;
    public bool autoUpdateRotation;
    public Vector3 offset;
    public Vector3 rota2 = Vector3.UnitY;
    public Joint? joint;
    public Transform? tran2;

    [NotSaved]
    public ConnectInfo? jointConnectTo;

    [NotSaved]
    public List<Body> allConnectedRb = [];

    [NotSaved]
    public float curForce,
        curTorq;

    /// <summary>
    /// Returns the live list, which the next update clears and refills, so a caller that wants to
    /// keep it must copy it.
    /// </summary>
    public List<Body> AllConnectedRbUpdate
    {
        get
        {
            UpdateConnectedRb();
            return allConnectedRb;
        }
    }

    /// <summary>
    /// Follows one joint from each body: with this part hinged to B and B to C, the list is B, C. A
    /// body already listed ends the walk, so a ring of joints cannot loop for ever.
    /// </summary>
    public void UpdateConnectedRb()
    {
        if (joint == null)
            return;
        allConnectedRb.Clear();
        for (var link = joint; link?.ConnectedBody is { } body && !allConnectedRb.Contains(body); )
        {
            allConnectedRb.Add(body);
            link = body.GetComponent<Joint>();
        }
    }

    protected override void OnFirstFrame()
    {
        if (joint?.ConnectedBody is { } connected && GetComponent<Body>() is { } own)
            ConnectInfo.AddJoint(connected, own);
        UpdateConnectedRb();
        StartRoutine(TakeRecord());
    }

    protected override void OnPhysicsStep()
    {
        if (joint == null)
            return;
        (curForce, curTorq) = (joint.ReactionForce.Length(), joint.ReactionTorque);
    }

    private IEnumerator TakeRecord()
    {
        yield return Wait.EndOfFrame;
        jointConnectTo = GetComponent<ConnectInfo>();
    }
}
