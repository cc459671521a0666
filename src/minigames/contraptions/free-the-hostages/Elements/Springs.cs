/*
 * Builds springs and ropes by copying a template piece along a line when the element is set up,
 * then keeps them in shape. Both springs take one path: Setup calls GenerateRope, which fills the
 * piece list and its count; after that each physics step turns the end along the spring and each
 * frame stretches the drawn pieces to the current length. The rope instead hinges each segment
 * body to the one before and has no per-step code. Generated pieces carry names starting with
 * "part", by which a later GenerateRope call finds and removes them.
 */
namespace DuZuziraDoveviz;

/// <summary>
/// What the two springs share: a hinge at the start, a spring joint on the end body, and a coil of pieces drawn
/// between them that stretches with the spring.
/// </summary>
public abstract class CoilSpring : EleMono
{
    private static readonly Vector3 Rest = -Vector3.UnitY;

    public Body? beginConnected;
    public Joint? jointConnectedToEnd;
    public HingeJoint? begin;
    public SpringJoint? end;
    public Template? ropePart;
    public float partDistance = 0.2f;
    public float initLength = 1;

    [NotSaved]
    public List<Transform> ropePartList = [];

    /// <summary>
    /// Number of drawn pieces, zero until GenerateRope has run; OnFrame divides by it and so does
    /// nothing while it is zero.
    /// </summary>
    [NotSaved]
    public int count;

    [NotSaved]
    public Vector2 initOffset;

    /// <summary>Where the drawn coil ends.</summary>
    protected virtual Transform? CoilEnd => end?.Transform;

    public void GenerateRope()
    {
        if (ropePart == null || begin == null || end == null)
            return;
        foreach (var moved in new[] { end.Transform, begin.Transform, Transform })
            moved.Position = moved.Position with { Z = 0 };
        // Runs once the ends lie at z = 0, so whatever a subclass places relative to the end lands
        // in the same plane.
        Prepare();
        initOffset = new Vector2(0, -initLength);
        // Rounds up so that the pieces cover the whole rest length: 1 / 0.2 gives 5, and 1 / 0.3
        // gives 4.
        count = (int)MathF.Ceiling(initLength / partDistance);
        foreach (var child in Transform.Children.ToArray())
            if (child.Owner.Name.StartsWith("part", StringComparison.Ordinal))
                child.Owner.DestroyNow();
        ropePartList.Clear();
        // The pieces ignore the colliders of the object attached at the end, so the coil does not
        // push against what it carries.
        var avoid = jointConnectedToEnd?.Owner.GetComponentsInChildren<Collider>() ?? [];
        for (int i = 0; i < count; i++)
        {
            var piece = ropePart.Instantiate(Transform);
            piece.Name = $"part-{i}";
            piece.Transform.Position = begin.Transform.Position + Rest * partDistance * i;
            if (piece.GetComponentInChildren<Collider>() is { } collider)
                foreach (var other in avoid)
                    collider.Ignore(other);
            ropePartList.Add(piece.Transform);
        }
        if (beginConnected != null && count > 0)
            begin.ConnectedBody = beginConnected;
        OrientEnd();
        if (jointConnectedToEnd != null && count > 0)
        {
            jointConnectedToEnd.ConnectedBody = end.GetComponent<Body>();
            var direction = Flat(end.Transform.Position - begin.Transform.Position);
            jointConnectedToEnd.Transform.Rotation = Quaternion.FromTo(Rest, direction);
            jointConnectedToEnd.Transform.Position = end.Transform.Position;
        }
    }

    /// <summary>A launcher first sets its rest length and handle.</summary>
    protected virtual void Prepare() { }

    /// <summary>
    /// Turns the end along the spring. Called only when begin and end are both set, which overrides
    /// rely on when they use Along.
    /// </summary>
    protected abstract void OrientEnd();

    /// <summary>
    /// Drops z and returns a unit direction. A zero vector cannot be normalized, so coinciding
    /// points give straight down instead.
    /// </summary>
    protected static Vector3 Flat(Vector3 v)
    {
        v.Z = 0;
        return v.LengthSquared() > 0 ? Vector3.Normalize(v) : Rest;
    }

    protected Vector3 Along => Flat(end!.Transform.Position - begin!.Transform.Position);

    protected override void OnPhysicsStep()
    {
        if (begin != null && end != null)
            OrientEnd();
    }

    protected override void OnFrame()
    {
        if (begin == null || CoilEnd is not { } tip || count == 0)
            return;
        var v = tip.Position - begin.Transform.Position;
        float length = v.Length();
        var rotation = Quaternion.FromTo(Rest, length > 0 ? v : Rest);
        // Piece i sits i/count of the way from begin to the tip. With a rest length of 1, 5 pieces
        // and a current length of 1.5, each is scaled by 1.5 in y and they stand 0.3 apart, the
        // last at 1.2.
        for (int i = 0; i < ropePartList.Count; i++)
        {
            var piece = ropePartList[i];
            piece.LocalScale = new Vector3(1, length / initLength, 1);
            piece.Rotation = rotation;
            piece.Position = begin.Transform.Position + (length > 0 ? v / length : Rest) * (length / count) * i;
        }
    }
}

/// <summary>A spring launcher: the player pulls its handle down and lets go, and the spring throws what sits on its end.</summary>
public sealed class Ele_SpringFire : CoilSpring
{
    public float distance = 1.5f;
    public Ele2_Draggable? drag;
    public Transform? dragBar;

    protected override IEnumerator Setup()
    {
        GenerateRope();
        yield break;
    }

    protected override void Prepare()
    {
        if (drag == null || end == null || dragBar == null)
            return;
        (end.MinDistance, end.MaxDistance) = (distance, distance);
        // The handle hangs distance + 0.5 below the end and the bar spans the gap. With distance
        // 1.5 the handle is 2 below, the bar's centre 1 below and its y scale 1, half the gap.
        drag.Transform.Position = end.Transform.Position + new Vector3(0, -0.5f - distance, 0);
        dragBar.Position = (end.Transform.Position + drag.Transform.Position) / 2;
        dragBar.LocalScale = new Vector3(0.1f, (distance + 0.5f) * 0.5f, 0.1f);
    }

    /// <summary>
    /// The end's +Y points away from begin, while the attached object's -Y does, so the two face
    /// opposite ways along the same line.
    /// </summary>
    protected override void OrientEnd()
    {
        end!.Transform.Rotation = Quaternion.FromTo(Vector3.UnitY, Along);
        if (jointConnectedToEnd != null)
            jointConnectedToEnd.Transform.Rotation = Quaternion.FromTo(-Vector3.UnitY, Along);
    }
}

/// <summary>A spring whose end magnet carries the part it joins, without a joint, until they split.</summary>
public sealed class Ele_SpringDrag : CoilSpring
{
    public Ele2_Magnet? endMag;
    public Transform? render;

    [NotSaved]
    public Ele2_Magnet? trace1;

    protected override Transform? CoilEnd => render ?? end?.Transform;

    protected override IEnumerator Setup()
    {
        if (ropePart != null && begin != null && end != null)
            GenerateRope();
        yield return Base();
        if (endMag == null)
            yield break;
        // Removes the magnet's own joints on joining, because the part is held by setting its
        // position each physics step; a joint left in place would pull against that. Setting
        // trace1 starts the carrying and clearing it on a split ends it.
        endMag.onAbsorbTo += (_, target) =>
        {
            trace1 = target;
            endMag.tempFixedJoint?.DestroyNow();
            endMag.temoJointConnect?.DestroyNow();
            if (target.posTran != null && endMag.colParent != null)
                target.Transform.Position = endMag.colParent.Position - target.posTran.LocalPosition;
        };
        endMag.onSplit += (_, _) => trace1 = null;
    }

    protected override void OrientEnd()
    {
        end!.Transform.Rotation = Quaternion.FromTo(-Vector3.UnitY, Along);
        if (jointConnectedToEnd != null)
            jointConnectedToEnd.Transform.Rotation = Quaternion.FromTo(-Vector3.UnitY, Along);
    }

    protected override void OnPhysicsStep()
    {
        // The base step turns the end first, so the carrier's position is read after that turn.
        base.OnPhysicsStep();
        if (trace1 == null || endMag?.colParent is not { } carrier || trace1.posTran is not { } snap)
            return;
        // Puts the part's origin where its snap point meets the carrier, allowing for rotation.
        // Unrotated, a carrier at y = -2 and a snap offset of 0.5 put the part at y = -2.5.
        trace1.Transform.Position = carrier.Position - snap.Rotation * snap.LocalPosition;
        // Carried, the part must not gather speed from its own weight, or it would drop a little further every step.
        if (trace1.rb is { } carried)
            (carried.Velocity, carried.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }
}

/// <summary>A rope of hinged segment bodies, laid along its waypoints when it starts.</summary>
public sealed class Ele_Rope : EleMono
{
    /// <summary>
    /// Mass of each segment, not of the whole rope: four segments at 10 weigh 40.
    /// </summary>
    public float rbMass = 10;
    /// <summary>
    /// Places the first segment at beginConnected plus the offset, once, while the rope is
    /// generated; without beginConnected it has no effect.
    /// </summary>
    public bool autoUpdatePos;
    public Vector3 autoUpdatePosOffset;
    public Body? beginConnected;
    public Joint? jointConnectedToEnd;
    public List<Transform> tranList = [];
    public Template? ropePart;
    public float partDistance = 0.25f;
    public Vector3 ropePartBeginConnectedAnchor;

    [NotSaved]
    public List<HingeJoint?> ropePartList = [];

    public void GenerateRope()
    {
        // The "begin" and "end" names only decide whether a rope is built; the path itself runs
        // through all waypoints in list order.
        var from = tranList.FirstOrDefault(point => point?.Owner.Name == "begin");
        var to = tranList.LastOrDefault(point => point?.Owner.Name == "end");
        if (ropePart == null || from == null || to == null)
            return;
        foreach (var child in Transform.Children.ToArray())
            if (child.Owner.Name.StartsWith("part", StringComparison.Ordinal))
                child.Owner.DestroyNow();
        ropePartList.Clear();
        for (int i = 0; i + 1 < tranList.Count; i++)
            Lay(tranList[i].Position, tranList[i + 1].Position);
        for (int j = 0; j < ropePartList.Count; j++)
        {
            var segment = ropePartList[j]!;
            // The first hinge has no predecessor and is left for Hang to attach or remove.
            if (j > 0)
                segment.ConnectedBody = ropePartList[j - 1]!.GetComponent<Body>();
            segment.Owner.Name = $"part-{j}";
        }
        Hang();
    }

    protected override IEnumerator Setup()
    {
        GenerateRope();
        yield break;
    }

    private void Lay(Vector3 from, Vector3 to)
    {
        // Later stretches take their count and direction from the last segment laid, but still
        // place pieces starting at the waypoint.
        var start = ropePartList.Count > 0 ? ropePartList[^1]!.Transform.Position : from;
        var d = new Vector3(to.X - start.X, to.Y - start.Y, 0);
        int count = (int)MathF.Ceiling(d.Length() / partDistance);
        // Zero length leaves nothing to lay, and returning here avoids normalizing a zero vector.
        if (count < 1)
            return;
        var direction = Vector3.Normalize(d);
        for (int i = 0; i < count; i++)
        {
            var piece = ropePart!.Instantiate(Transform);
            piece.GetComponent<Body>()?.Mass = rbMass;
            // Positions are segment centres, hence the half step: from x = 0 to 1 with
            // partDistance 0.25, four segments sit at 0.125, 0.375, 0.625 and 0.875.
            var at = from + direction * (partDistance * 0.5f + partDistance * i);
            piece.Transform.Position = at with { Z = from.Z };
            if (piece.GetComponent<HingeJoint>() is { } hinge)
            {
                hinge.Axis = Vector3.UnitZ;
                ropePartList.Add(hinge);
            }
        }
    }

    private void Hang()
    {
        if (ropePartList.Count == 0)
            return;
        var first = ropePartList[0]!;
        // Taken before the hinge may be destroyed, since the list slot then becomes null and the
        // body is still needed below.
        var firstBody = first.GetComponent<Body>();
        if (beginConnected == null)
        {
            // With nothing to hang from, the first segment's hinge goes so that this end swings
            // free. Slot 0 stays as null, so readers of the list must check for it.
            first.DestroyNow();
            ropePartList[0] = null;
        }
        else
        {
            first.ConnectedBody = beginConnected;
            first.AutoConnectedAnchor = false;
            first.ConnectedAnchor = ropePartBeginConnectedAnchor;
            if (autoUpdatePos)
                first.Transform.Position = beginConnected.Transform.Position + autoUpdatePosOffset;
        }
        var last = ropePartList[^1];
        jointConnectedToEnd?.ConnectedBody = last?.GetComponent<Body>();
        // Gathers the colliders of the first two segments, which the magnets at both ends of the
        // rope are then told to ignore.
        var ends = new[] { firstBody, ropePartList.Skip(1).FirstOrDefault()?.GetComponent<Body>() }
            .Where(part => part != null)
            .SelectMany(part => part!.Owner.GetComponents<Collider>());
        foreach (var collider in ends.ToList())
        {
            beginConnected?.GetComponent<Ele2_Magnet>()?.toIgnore.Add(collider);
            jointConnectedToEnd?.GetComponent<Ele2_Magnet>()?.toIgnore.Add(collider);
        }
    }
}
