namespace DuZuziraDoveviz;

/// <summary>
/// A part that the player drags: while dragged it is light on gravity, damped, heavy and kept to the plane, and a
/// force pulls it towards the finger; its whole joined group is dragged with it.
/// </summary>
public sealed class Ele2_Draggable : RuvMono
{
    private const Freeze DragFreeze = Freeze.PositionZ | Freeze.RotationX | Freeze.RotationY;
    private const float DragDamping = 5;
    private const float GroupSelfWeight = 3;
    private const float FingerStrength = 3.3f;
    private const float CloseDistance = 0.3f;
    private const float CloseKeepMin = 0.33f;
    private const float CloseKeepMax = 0.75f;

    public bool autoSplit;
    public float autoSplitForce2 = 20;
    public bool isDraggable = true;
    public float dragingMass3 = 10;
    public float dragingForce1 = 3;
    public Body? rb;

    [NotSaved]
    public bool isDragging;

    [NotSaved]
    public RigidbodyConstraintsRuv PreConstraints,
        defaultConstraints;

    [NotSaved]
    public bool preUseG;

    [NotSaved]
    public float preDrag,
        preMass;

    [NotSaved]
    public Action? onSetAsDragging,
        onSetAsNotDragging;

    [NotSaved]
    public Freeze extra;

    [NotSaved]
    public bool canMoveTo = true;

    /// <summary>The draggable parts of the part's joined group, the part itself among them once it has a connection.</summary>
    public List<Ele2_Draggable> OtherDraggingsUpdate
    {
        get
        {
            var parts = new List<Ele2_Draggable>();
            if (GetComponent<ConnectInfo>() is not { } record)
                return parts;
            foreach (var member in record.GetConnectedJointUpdate)
                if (member.Draggable is { isDraggable: true } part && !parts.Contains(part))
                    parts.Add(part);
            return parts;
        }
    }

    public void SetAsDragging()
    {
        if (rb == null)
            return;
        (canMoveTo, isDragging) = (true, true);
        PreConstraints = RigidbodyConstraintsRuvStatic.ConvertToRuv(rb.Freeze);
        (preUseG, preDrag, preMass) = (rb.UseGravity, rb.Drag, rb.Mass);
        rb.Freeze = extra | DragFreeze;
        (rb.UseGravity, rb.Drag, rb.Mass) = (false, DragDamping, dragingMass3);
        foreach (var other in OtherDraggingsUpdate)
            if (!other.isDragging)
                other.SetAsDragging();
        onSetAsDragging?.Invoke();
    }

    public void SetAsNotDragging()
    {
        (canMoveTo, isDragging) = (true, false);
        if (rb != null)
        {
            rb.Freeze = RigidbodyConstraintsRuvStatic.RuvConvert(defaultConstraints);
            (rb.UseGravity, rb.Drag, rb.Mass) = (preUseG, preDrag, preMass);
        }
        foreach (var other in OtherDraggingsUpdate)
            if (other.isDragging)
                other.SetAsNotDragging();
        onSetAsNotDragging?.Invoke();
    }

    /// <summary>The finger's pull for one physics step.</summary>
    public void MoveTo(Vector3 pos)
    {
        if (!canMoveTo || rb == null)
            return;
        var (direction, length) = Towards(pos);
        float a = Math.Clamp(MathF.Pow(length / 3, 2), 0, 1);
        rb.AddForce(
            direction * a * FingerStrength * Steadiness() * dragingForce1 * GroupWeight(),
            ForceKind.Acceleration
        );
        SlowNear(length);
    }

    /// <summary>A magnet's push for one physics step; a part with no joints or records is not pushed.</summary>
    public void MoveTo2(Vector3 pos, float force)
    {
        if (rb == null || (GetComponent<Ele2_JointConnect>() == null && GetComponent<ConnectInfo>() == null))
            return;
        var (direction, length) = Towards(pos);
        float a = Math.Clamp(MathF.Pow(2 * length, 2), 0, 1);
        rb.AddForce(
            direction * a * Steadiness() * force * dragingForce1 / 1000 * GroupWeight(),
            ForceKind.Acceleration
        );
        SlowNear(length);
    }

    /// <summary>Tears off, across the dragged group, every part whose connections carry more than it can bear.</summary>
    public void Mag(HashSet<Ele2_Draggable> visited)
    {
        if (!autoSplit || !visited.Add(this) || GetComponent<ConnectInfo>() is not { } record)
            return;
        float force = record.MaxForce();
        if (force > autoSplitForce2 && GetComponentInChildren<Ele2_Magnet>() is { isAbsorbing: true } own)
        {
            Log.Info($"auto split : {force} : {autoSplitForce2}");
            own.Split(own.otherMagAbsorbed);
        }
        foreach (var other in OtherDraggingsUpdate)
            other.Mag(visited);
    }

    public void OnKillSpyChangeDragForce() => (dragingMass3, dragingForce1) = (10, 10);

    /// <summary>The mass the pulls are scaled by: three times the part's own and that of what hangs on it.</summary>
    public float GroupWeight()
    {
        float weight = GroupSelfWeight * (rb?.Mass ?? 0);
        if (GetComponent<Ele2_JointConnect>() is { } chain)
            weight += chain.AllConnectedRbUpdate.Sum(body => body.Mass);
        else if (GetComponent<ConnectInfo>() is { } record)
            weight += record.GetConnectedJointUpdate.Sum(member => member.Rb?.Mass ?? 0);
        return weight;
    }

    protected override void OnCreate()
    {
        rb ??= GetComponent<Body>();
        if (rb == null)
            return;
        extra = rb.Freeze.HasFlag(Freeze.RotationZ) ? Freeze.RotationZ : Freeze.None;
        defaultConstraints = RigidbodyConstraintsRuvStatic.ConvertToRuv(rb.Freeze);
    }

    protected override void OnPhysicsStep()
    {
        if (isDragging && rb != null)
            rb.Freeze = extra | DragFreeze;
    }

    private (Vector3 Direction, float Length) Towards(Vector3 pos)
    {
        var d = new Vector3(pos.X - Transform.Position.X, pos.Y - Transform.Position.Y, 0);
        float length = d.Length();
        return (length > 0 ? d / length : Vector3.Zero, length);
    }

    private float Steadiness() => 1 - Math.Clamp(rb!.AngularVelocity.Length() * rb.Velocity.Length() / 15, 0, 1);

    private void SlowNear(float length)
    {
        if (length < CloseDistance)
            rb!.Velocity *= CloseKeepMin + (CloseKeepMax - CloseKeepMin) * (1 - length / CloseDistance);
    }
}
