/*
 * Sends the object's NavAgent to the point under a pointer press: OnFrame casts a ray from the
 * main camera and passes the hit to MovePoint, which enables the agent and sets its route.
 * IsMoving judges progress from the agent's state, and StopMove disables the agent.
 */
using Krin.Engine.Navigation;

namespace RuviRuvezidu;

/// <summary>Walks its object over the navigation mesh to where the pointer presses; no footballer uses it.</summary>
public sealed class AIMove : Component
{
    private const float StopAt = 0.17f;

    public Transform? targetPoint;
    public float remainingDistance;
    public Vector3 curr_destination;
    public Vector3 last_destination;

    private NavAgent? _agent;
    private bool _isMoving;

    public bool IsMoving
    {
        get
        {
            if (_agent is not { Enabled: true } agent)
                return _isMoving = false;
            // Measured from the requested point to the agent's destination, not from the object,
            // so it nears 0 once the agent heads there; the pending path and the velocity then
            // decide.
            remainingDistance = Vector3.Distance(curr_destination, agent.Destination);
            _isMoving =
                agent.PathPending || remainingDistance > agent.StoppingDistance || agent.Velocity != Vector3.Zero;
            return _isMoving;
        }
    }

    public bool IsMoveEnd => !IsMoving;

    public void MovePoint(Vector3 destination, float stoppingDistance)
    {
        curr_destination = destination;
        if (_agent is null)
            return;
        // The same point asked for again on the way keeps the route. Stopping distances are
        // compared to two decimals, so 0.17 and 0.171 count as equal.
        if (
            _agent.Enabled
            && curr_destination == last_destination
            && IsMoving
            && MathF.Round(stoppingDistance, 2) == MathF.Round(_agent.StoppingDistance, 2)
        )
            return;
        _agent.Enabled = true;
        _agent.StoppingDistance = stoppingDistance;
        _agent.SetDestination(destination);
        last_destination = curr_destination;
    }

    public void StopMove()
    {
        if (_agent is not { Enabled: true } agent)
            return;
        agent.ClearPath();
        agent.IsStopped = true;
        agent.Enabled = false;
    }

    protected override void OnCreate()
    {
        _agent = GetComponent<NavAgent>();
        _agent?.Enabled = true;
    }

    protected override void OnFrame()
    {
        if (!Input.PointerPressed || Camera.Main is not { } camera)
            return;
        if (!World3D.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit))
            return;
        targetPoint?.Position = hit.Point;
        MovePoint(hit.Point, StopAt);
    }
}
