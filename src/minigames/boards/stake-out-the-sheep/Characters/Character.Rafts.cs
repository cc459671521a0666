/*
 * Takes a character over water by raft and drops it into traps, in routines that run across
 * frames. DetectRaftAround picks a raft and starts RunToNearestRaft, which boards within reach or
 * looks for another raft if its own is taken. OnRaft pins the character to the moving raft, then
 * Land lets the probe decide between running on and OnStranded. DropIntoTrap stands apart: it ends
 * with DropEffect hiding the character.
 */
using Krin.Engine.Navigation;

namespace ZazeZizOzido;

// Riding rafts and falling into traps.
public abstract partial class Character
{
    private const float BoardingDistance = 0.1f;
    private const float LandingPause = 0.2f;
    private const float FallSeconds = 1;
    private const float DropSeconds = 0.25f;
    private const float SpinDegreesASecond = 500;
    private const float VanishPause = 0.5f;

    /// <summary>Heads for the nearest free raft, if there is one.</summary>
    public bool DetectRaftAround()
    {
        if (RaftTool.FindNearestValidRaft(Transform, Transform.Position, State) is not { } raft)
            return false;
        // True means that a raft was free and the run has begun; another character may still take
        // it first.
        StartRoutine(RunToNearestRaft(raft));
        return true;
    }

    public IEnumerator RunToNearestRaft(Raft raft)
    {
        isOnRaft = true;
        var spot = (raft.GetPointsInfo()?[(int)RaftPointIndex.RaftSelf] ?? raft.Transform).Position;
        if (!raft.RaftIsOccupied() && Agent is { Enabled: true } agent)
        {
            agent.SetDestination(new Vector3(spot.X, Transform.Position.Y, spot.Z));
            Log.Info($"{spot}");
        }
        PlayAnimeRun();
        bool boarded = false;
        while (true)
        {
            // Tested before the distance, so of two characters arriving together only the first to
            // run boards. The boarder comes here too a frame later, and boarded then keeps
            // isOnRaft set when no other raft is free.
            if (raft.RaftIsOccupied())
            {
                if (!DetectRaftAround())
                {
                    AgentToTarget();
                    // One that lost its raft to another walks on as any other, and may yet be found stuck.
                    if (!boarded)
                        isOnRaft = false;
                }
                yield break;
            }
            if (CalculateTool.Distance2D(Transform.Position, spot) < BoardingDistance)
            {
                raft.OccupyThisRaft();
                StartRoutine(OnRaft(raft));
                boarded = true;
            }
            yield return null;
        }
    }

    public IEnumerator OnRaft(Raft raft)
    {
        IsAboard = true;
        // The agent is off during the ride, so it does not steer against the positions copied from
        // the raft.
        AgentActive(false);
        PlayAnimeIdle();
        while (!raft.RaftIsReachTarget())
        {
            Transform.Position = raft.RaftPos();
            yield return null;
        }
        Transform.Position = raft.RaftPos();
        if (State.SheepDead)
            yield break;
        if (goRaftTwice)
        {
            IsAboard = false;
            AgentActive(true);
            // Cleared before the search, so the second ride ends in Land.
            goRaftTwice = false;
            DetectRaftAround();
            yield break;
        }
        yield return Land();
    }

    public virtual void DropIntoTrap(Vector3 dropPos)
    {
        AgentActive(false);
        SelfCollider?.Enabled = false;
        StartRoutine(DropEffect(dropPos));
    }

    public IEnumerator DropEffect(Vector3 dropPos)
    {
        DropTrapTeachEvent.Trigger();
        Transform.ScaleTo(Vector3.Zero, FallSeconds);
        Transform.MoveTo(dropPos, DropSeconds);
        PlaySound(_audioFalling);
        for (float fallen = 0; fallen < FallSeconds; fallen += Time.Delta)
        {
            // The turn is scaled by frame time: about 500 degrees over the one-second fall, while
            // the move to the hole ends after 0.25 seconds.
            Transform.Rotation = Quaternion.Euler(0, SpinDegreesASecond * Time.Delta, 0) * Transform.Rotation;
            yield return null;
        }
        yield return Wait.Seconds(VanishPause);
        Owner.SetActive(false);
    }

    /// <summary>Steps off onto the far bank, unless the mesh there has pushed the probe away: then it is stranded.</summary>
    private IEnumerator Land()
    {
        if (DetectAgent is not { } probe)
            yield break;
        probe.Transform.Position = Transform.Position;
        DetectAgentPos = probe.Transform.LocalPosition;
        yield return Wait.Seconds(LandingPause);
        // Enabled only after DetectAgentPos is recorded, so a push by the mesh shows as distance
        // from that spot once the second pause is over.
        probe.Enabled = true;
        yield return Wait.Seconds(LandingPause);
        (isOnRaft, IsAboard) = (false, false);
        bool stranded =
            Vector3.Distance(probe.Transform.LocalPosition, DetectAgentPos) > MathF.Abs(PreDataModel.NavMeshDownPos);
        OutRaftTeachEvent.Trigger();
        probe.Enabled = false;
        if (stranded)
        {
            OnStranded(probe);
            yield break;
        }
        AgentActive(true);
        RunToTarget = AgentToTarget;
        PlayAnimeRun();
        Log.Info(Target?.Parent?.Name ?? "");
    }

    /// <summary>A character left where it cannot walk on: a wolf just stays.</summary>
    protected virtual void OnStranded(NavAgent probe) { }
}
