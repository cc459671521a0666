namespace ZazeZizOzido;

/// <summary>The places of a free raft, in the order that <see cref="Raft.GetPointsInfo"/> gives them.</summary>
public enum RaftPointIndex
{
    RaftSelf = 0,
    PointStart = 1,
    PointEnd = 2,
}

/// <summary>Carries one character across the water, once: its moving part goes to "RaftEnd" in a second.</summary>
public sealed class Raft : Component
{
    public string _nameRaftSprite = "RaftSprite";
    public string _nameRaftTrigger = "RaftTrigger";
    public string _namePointStart = "PointStart";
    public string _namePointEnd = "PointEnd";
    public string _nameRaftTarget = "RaftEnd";
    public float _timeRaftMove = PreDataModel.RaftOverTime;

    private bool _occupied;
    private bool _reachTarget;
    private Body? _rigidbody;
    private Transform? _raftSprite;
    private Transform? _raftTrigger;
    private Transform? _pointStart;
    private Transform? _pointEnd;
    private Transform? _raftTarget;

    /// <summary>None once occupied; else the raft itself, its near point and its far point, in that order.</summary>
    public IReadOnlyList<Transform?>? GetPointsInfo() => _occupied ? null : [Transform, _pointStart, _pointEnd];

    public void OccupyThisRaft()
    {
        _occupied = true;
        StartRoutine(RaftToRaftTarget());
    }

    public bool RaftIsReachTarget() => _reachTarget;

    public bool RaftIsOccupied() => _occupied;

    public Vector3 RaftPos() => (_raftSprite ?? Transform).Position;

    protected override void OnCreate() => InitGo();

    private void InitGo()
    {
        _rigidbody = GetComponent<Body>();
        if (_rigidbody is { } body)
            (body.UseGravity, body.IsKinematic, body.Freeze) = (false, true, Freeze.All);
        _raftSprite = SceneLookup.FindChild(Transform, _nameRaftSprite);
        _raftTrigger = SceneLookup.FindChild(Transform, _nameRaftTrigger);
        _pointStart = SceneLookup.FindChild(Transform, _namePointStart);
        _pointEnd = SceneLookup.FindChild(Transform, _namePointEnd);
        _raftTarget = SceneLookup.FindChild(Transform, _nameRaftTarget);
        _raftTrigger?.Owner.Tag = TagModel.TagRaft;
        foreach (var part in Owner.GetComponentsInChildren<Transform>(includeInactive: true))
            part.Owner.Tag = TagModel.TagRaft;
        var position = Transform.Position;
        Transform.Position = new(position.X, 0, position.Z);
    }

    private IEnumerator RaftToRaftTarget()
    {
        _reachTarget = false;
        if (_raftSprite is { } sprite && _raftTarget is { } end)
            sprite.MoveTo(end.Position, _timeRaftMove);
        yield return Wait.Seconds(_timeRaftMove);
        _reachTarget = true;
    }
}

/// <summary>Finds the raft that a character should take.</summary>
public static class RaftTool
{
    /// <summary>The free raft nearest to a point, the later of two as near; none when every raft is taken.</summary>
    /// <param name="from">Any object of the level, through which its rafts are found.</param>
    public static Raft? FindNearestValidRaft(Transform from, Vector3 selfPivot, MatchState match)
    {
        if (match.RaftCount == 0 || SceneLookup.FindTarget(from, NameModel.RaftParent) is not { } rafts)
            return null;
        if (match.RaftCount == 1)
            return
                rafts.ChildCount > 0
                && rafts.GetChild(0).Owner.GetComponent<Raft>() is { } only
                && !only.RaftIsOccupied()
                ? only
                : null;
        Raft? nearest = null;
        float least = float.PositiveInfinity;
        foreach (var raft in rafts.Owner.GetComponentsInChildren<Raft>())
        {
            if (raft.RaftIsOccupied())
                continue;
            float distance = CalculateTool.Distance2D(raft.Transform.Position, selfPivot);
            if (distance <= least)
                (nearest, least) = (raft, distance);
        }
        return nearest;
    }
}
