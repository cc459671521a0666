/*
 * Holds one footballer's data and answers the distance and angle questions that decide his play,
 * while the machine beside him chooses states and RPGMovement does the walking. OnCreate finds
 * that machine; Team then fills in his side and team-mates, and MatchManager his opponents.
 * MoveTarget sets goal and facing and switches the steering, and each physics step passes the
 * resulting speed to the animator.
 */
namespace RuviRuvezidu;

/// <summary>
/// A footballer: his tuning, his side, team-mates and opponents, his machine and his steering, and the tests that
/// the states ask of him. Positions are on the ground.
/// </summary>
public sealed class Player : Component, IPassPart
{
    private const float Arrived = 0.01f;
    private const float FaceHeight = 1.6f;
    private const float FaceSeconds = 1.5f;

    public IFSM? FSM;
    /// <summary>
    /// False from creation; while it is false for the nearest footballer, Team picks no chaser.
    /// </summary>
    public bool InitState;
    public float ThinkingTime;
    public bool IsPlayerTeam;
    public FootballPlayerProperty property = new();
    public Team? team;
    public List<Player>? oppositionMembers;
    public List<Player>? friendlyMembers;
    public PlayerAnimator? playerAnimator;
    public float speed = 2;
    public float pickRadius = 0.5f;
    public float _distanceThreatMax = 0.5f;
    public float _radius;
    public Vector3 MoveTargetPosition;

    private RPGMovement? movement;
    private Body? body;

    /// <summary>The match he plays in, once it is handed over.</summary>
    public PassMatch? Match { get; private set; }

    public void Join(PassMatch match) => Match = match;

    /// <summary>
    /// Adds the component when it is missing, so callers need no null check, unlike with the
    /// animator and the body.
    /// </summary>
    public RPGMovement RpgMovement => movement ??= GetComponent<RPGMovement>() ?? Owner.AddComponent<RPGMovement>();

    public PlayerAnimator? GetPlayerAnimator => playerAnimator ??= GetComponent<PlayerAnimator>();

    public Body? RigidBody => body ??= GetComponent<Body>();

    /// <summary>
    /// Before the teams are linked this is a fresh empty list on each read, so anything added to it
    /// is lost.
    /// </summary>
    public List<Player> OppositionMembers => oppositionMembers ?? [];

    public List<Player> FriendlyMembers => friendlyMembers ?? [];

    /// <summary>
    /// Reading adds _radius and writing does not: with a _radius of 0.3, writing 0.5 reads back as
    /// 0.8.
    /// </summary>
    public float DistanceThreatMax
    {
        get => _distanceThreatMax + _radius;
        set => _distanceThreatMax = value;
    }

    public Vector3 Position
    {
        get => UtilTools.Ground(Transform.Position);
        set => Transform.Position = UtilTools.Ground(value);
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public Vector3 Facing => Transform.Forward;

    /// <summary>
    /// Compares ground positions, so a ball high above him still counts as near.
    /// </summary>
    public bool IsBallInScanArea =>
        Match?.Ball is { } ball && Vector3.Distance(Position, ball.NormalizedPosition) < property.scanRadius;

    public bool IsFieldPlayer => FSM is InFieldPlayerFSM;

    public void SetData(NpcDate npcDate)
    {
        // Copied so that a change to this footballer's tuning does not reach the level data or
        // others who share it.
        property = npcDate.FootballPlayerProperty.Copy();
        speed = npcDate.Speed;
        pickRadius = npcDate.PickRadius;
        _distanceThreatMax = npcDate.DistanceThreatMax;
    }

    public float GetDistance(Vector3 target) => Vector3.Distance(Position, target);

    /// <summary>
    /// Within 0.01 of the target he counts as arrived: steering goes off and the animation stops.
    /// Otherwise steering and tracking are switched on.
    /// </summary>
    public void MoveTarget(Vector3 target)
    {
        var ground = UtilTools.Ground(target);
        RpgMovement.SetMoveTarget(ground);
        RpgMovement.SetRotateFacePosition(ground);
        if ((ground - Position).Length() < Arrived)
        {
            GetPlayerAnimator?.SetSpeed(0);
            RpgMovement.SetSteeringOff();
        }
        else
        {
            RpgMovement.SetSteeringOn();
            RpgMovement.SetTrackingOn();
        }
    }

    /// <summary>
    /// With a pickRadius of 0.5 this is 0.4 ahead of him and 0.2 above the ground.
    /// </summary>
    public Vector3 GetPickBallPoint() => Position + Facing * pickRadius * 0.8f + Vector3.Up * 0.2f;

    /// <summary>
    /// The angle is the full width of the cone, so 90 allows 45 degrees either side. IsDirInArea
    /// instead allows its whole fireAngle on each side.
    /// </summary>
    public bool IsPositionInDirection(Vector3 forward, Vector3 position, float angle) =>
        Vector3.Angle(forward.Normalized, (position - Position).Normalized) <= angle * 0.5f;

    public bool IsPositionThreatened(Vector3 position) =>
        OppositionMembers.Any(other => IsPositionWithinHighThreatDistance(other.Position, position));

    /// <summary>
    /// Zero distance does not count, so a point exactly at the centre is not threatened.
    /// </summary>
    public bool IsPositionWithinHighThreatDistance(Vector3 center, Vector3 position)
    {
        float d = Vector3.Distance(center, position);
        return d > 0 && d <= DistanceThreatMax;
    }

    /// <summary>
    /// The lower bound is excluded and the upper included: for 1 to 3, a distance of 1 fails and 3
    /// passes.
    /// </summary>
    public static bool IsWithinDistanceRange(Vector3 center, Vector3 position, float minDistance, float maxDistance)
    {
        float d = Vector3.Distance(center, position);
        return minDistance < d && d <= maxDistance;
    }

    public static bool IsWithinDistance(Vector3 center, Vector3 position, float distance) =>
        Vector3.Distance(center, position) <= distance;

    public static bool IsPositionCloserThanPosition(Vector3 target, Vector3 position001, Vector3 position002) =>
        Vector3.Distance(position001, target) < Vector3.Distance(position002, target);

    /// <summary>
    /// Tests only the stretch along the line, not the distance from it: between (0, 0, 0) and (10,
    /// 0, 0), the point (4, 0, 7) passes and (11, 0, 0) fails.
    /// </summary>
    public static bool IsPositionBetweenTwoPoints(Vector3 a, Vector3 b, Vector3 point) =>
        Vector3.Dot((b - a).Normalized, (point - a).Normalized) > 0
        && Vector3.Dot((a - b).Normalized, (point - b).Normalized) > 0;

    /// <summary>
    /// Finds where the shot, with its rise left out, crosses the plane through this footballer that
    /// faces along Z.
    /// </summary>
    public Vector3 CalculateBallFallPos(Vector3 shootPos, Vector3 dir) =>
        UtilTools.CalculateLineIntersectPanelPoint(shootPos, shootPos + dir with { Y = 0 }, Vector3.Back, Position);

    public bool IsDirInArea(Vector3 fireDir) => property.IsDirInArea(Facing, fireDir);

    /// <summary>
    /// Measures from areaDir instead of his own facing, with the height difference dropped.
    /// </summary>
    public bool IsPositionInArea(Vector3 areaDir, Vector3 targetPos) =>
        property.IsDirInArea(areaDir, (targetPos - Transform.Position) with { Y = 0 });

    public void ShowFace(int id)
    {
        string tag = id switch
        {
            1 => "Teary",
            2 => "Angry",
            _ => "Shocked",
        };
        // Without pools, or when the pool gives nothing, no face is shown.
        if (
            Match?.Pools is not { } pools
            || pools.SpawnFromPool(tag, Position + Vector3.Up * FaceHeight, Quaternion.Identity) is not { } face
        )
            return;
        // Parented so that it follows him until it goes back to the pool after 1.5 seconds.
        face.Transform.SetParent(Transform, keepWorldPose: true);
        pools.DelayDespawn(face, FaceSeconds);
    }

    protected override void OnCreate()
    {
        movement = GetComponent<RPGMovement>();
        // The field machine takes precedence; the goalkeeper's is used only when there is none.
        FSM = (IFSM?)GetComponent<InFieldPlayerFSM>() ?? GetComponent<GoalKeeperFSM>();
        InitState = false;
        // The ball finds footballers by this tag, both in its search and on contact.
        Owner.Tag = CommTag.TAG_PLAY;
    }

    protected override void OnFirstFrame() => RpgMovement.Init(1, 2, 10, 4);

    /// <summary>
    /// With steering off the animator gets zero, whatever speed the movement still reports.
    /// </summary>
    protected override void OnPhysicsStep() =>
        GetPlayerAnimator?.SetSpeed(RpgMovement.Steer ? RpgMovement.CurrentSpeed : 0);
}
