namespace DuZuziraDoveviz;

/// <summary>
/// The connection record of a body: the records of the bodies it is joined to, always both ways, so that the game can
/// walk, drag, weigh and stop a joined group as a whole.
/// </summary>
public sealed class ConnectInfo : RuvMono
{
    public Body? rb;
    public Ele2_Draggable? draggable;
    public Ele2_Magnet? magnet;
    public Ele2_JointConnect? jointConnectedTo;

    [NotSaved]
    public HashSet<ConnectInfo>? jointConList;

    public Body? Rb => rb != null ? rb : rb = GetComponent<Body>();

    public Ele2_Draggable? Draggable => draggable != null ? draggable : draggable = GetComponent<Ele2_Draggable>();

    public Ele2_Magnet? Magnet => magnet != null ? magnet : magnet = GetComponent<Ele2_Magnet>();

    public Ele2_JointConnect? JointConnect =>
        jointConnectedTo != null ? jointConnectedTo : jointConnectedTo = GetComponent<Ele2_JointConnect>();

    /// <summary>Every record reachable from this one, in the order a depth-first walk finds them; empty without connections.</summary>
    public List<ConnectInfo> GetConnectedJointUpdate
    {
        get
        {
            var found = new List<ConnectInfo>();
            var visited = CollectionPool<HashSet<ConnectInfo>, ConnectInfo>.Take();
            Visit(this, visited, found);
            CollectionPool<HashSet<ConnectInfo>, ConnectInfo>.Give(visited);
            return found;
        }
    }

    public static void AddJoint(Body bodyA, Body bodyB)
    {
        var (a, b) = (Of(bodyA), Of(bodyB));
        (a.jointConList ??= []).Add(b);
        (b.jointConList ??= []).Add(a);
    }

    public static void RemoveJoint(Body bodyA, Body bodyB)
    {
        var (a, b) = (Of(bodyA), Of(bodyB));
        a.jointConList?.Remove(b);
        b.jointConList?.Remove(a);
    }

    /// <summary>The record on a body's object, made when there is none; a made one is not saved with the level.</summary>
    public static ConnectInfo Of(Body body) => GetOrAddComponent<ConnectInfo>(body);

    public static T GetOrAddComponent<T>(Body body)
        where T : Component, new() => body.GetComponent<T>() ?? body.Owner.AddComponent<T>();

    /// <summary>The largest joint force per unit of mass among the directly joined records.</summary>
    public float MaxForce() => MaxOver(joint => joint.ReactionForce.Length());

    public float MaxTorq() => MaxOver(joint => joint.ReactionTorque);

    protected override void OnCreate()
    {
        rb ??= GetComponent<Body>();
        draggable ??= GetComponent<Ele2_Draggable>();
        magnet ??= GetComponent<Ele2_Magnet>();
        jointConnectedTo ??= GetComponent<Ele2_JointConnect>();
    }

    private float MaxOver(Func<Joint, float> measure)
    {
        float most = 0;
        foreach (var record in jointConList ?? [])
        {
            if (record == null || record.GetComponent<Joint>() is not { } joint || record.Rb is not { Mass: > 0 } body)
                continue;
            most = Math.Max(most, measure(joint) / body.Mass);
        }
        return most;
    }

    private static void Visit(ConnectInfo record, HashSet<ConnectInfo> visited, List<ConnectInfo> found)
    {
        if (record == null || !visited.Add(record) || record.jointConList is not { } set)
            return;
        foreach (var next in set.ToArray())
        {
            if (next == null)
                continue;
            if (!found.Contains(next))
                found.Add(next);
            Visit(next, visited, found);
        }
    }
}
